if (args.Length > 0 && args[0] == "render") return Quorlix.Bench.Render.RenderBench.Run(args[1..]);
System.Console.WriteLine("bench");
return 0;
