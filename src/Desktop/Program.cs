Console.WriteLine("The desktop host is not built yet.");
