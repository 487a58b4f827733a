global using System.Numerics;
global using Quorlix.Engine;
