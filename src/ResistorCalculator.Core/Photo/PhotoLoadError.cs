namespace ResistorCalculator.Photo;

/// <summary>Why a file gave no photo.</summary>
public enum PhotoLoadError
{
    /// <summary>No file by that name.</summary>
    NotFound,
    /// <summary>The name is a folder.</summary>
    Folder,
    /// <summary>The file exists but could not be read (permissions, a device, an I/O fault).</summary>
    Unreadable,
    /// <summary>The file has no bytes.</summary>
    Empty,
    /// <summary>The bytes are no image format the reader knows (JPEG, PNG, BMP, GIF).</summary>
    NotAnImage,
    /// <summary>The header claims more pixels than a photo may have; nothing was decoded.</summary>
    TooLarge,
    /// <summary>The image is cut short or damaged.</summary>
    Corrupt,
    /// <summary>The image's compressed data inflates to more than its stated size needs (a decompression bomb); nothing was decoded.</summary>
    DataPastSize,
    /// <summary>A file address names a file on another computer, which cannot be opened from here.</summary>
    OnAnotherComputer,
}
