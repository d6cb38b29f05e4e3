using ResistorCalculator.Engine;

namespace ResistorCalculator.Pages;

/// <summary>Page buttons, the store link and the exit button.</summary>
public sealed class MudarTelas : Component
{
    /// <summary>The line written after each attempt to open the store page.</summary>
    public const string OpenedLine = "Abriu Página";

    /// <summary>Starts loading the page whose scene is named <paramref name="sceneName"/>; what every tab of the navigation bar calls.</summary>
    public void Abrir(string sceneName) => Host.Scenes.LoadSceneAsync(sceneName);

    public void Pagina1() => Abrir(ScenePages.Pagina1);

    public void Pagina2() => Abrir(ScenePages.Pagina2);

    public void Pagina3() => Abrir(ScenePages.Pagina3);

    public void Pagina4() => Abrir(ScenePages.Pagina4);

    public void Pagina5() => Abrir(ScenePages.Pagina5);

    /// <summary>Raised on the main thread once an attempt to open the store page has an answer: whether the page opened.</summary>
    public event Action<bool>? LinkAnswered;

    /// <summary>Opens the developer's store page, then writes the debug line whether or not it opened.</summary>
    public void AbrirLink()
    {
        if (StoreAddress.For(Host.Settings) is { } address) TryOpen(address);
        Host.Log.Log(OpenedLine);
    }

    /// <summary>Quits the app.</summary>
    public void Sair() => Host.App.Quit();

    private void TryOpen(Uri address)
    {
        Task<bool> opening;
        try
        {
            opening = Host.Urls?.Open(address) ?? Task.FromResult(false);
        }
        catch (Exception)
        {
            // The link is a convenience: an opener that breaks its promise not to throw must not end the app.
            opening = Task.FromResult(false);
        }
        if (opening.IsCompleted) Answer(opening);
        else opening.ContinueWith(done => Host.Post(() => Answer(done)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void Answer(Task<bool> opening) => LinkAnswered?.Invoke(opening.IsCompletedSuccessfully && opening.Result);
}
