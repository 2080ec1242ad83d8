Console.WriteLine("Brickfire server");
