Console.WriteLine("Spinjab");
