Console.WriteLine("Brickfire");
