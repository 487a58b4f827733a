if (args.Length > 0 && args[0] == "physics") { Quorlix.Bench.Physics.PhysicsCrowdBench.Run(); return; }
System.Console.WriteLine("bench");
