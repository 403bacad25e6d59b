Console.Error.WriteLine("usage: harness play SCRIPT [--seed N] [--data DIR] [--window]");
return 2;
