Console.WriteLine("Calculadora de Resistores");
