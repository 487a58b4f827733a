global using System.Numerics;
global using Quorlix.Engine;
global using Color = Quorlix.Engine.Color;
global using Mesh = Quorlix.Engine.Mesh;
global using Material = Quorlix.Engine.Material;
