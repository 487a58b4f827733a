namespace Quorlix.Engine.Raylib; public static class BackendInfo { public const string Name = "raylib"; }
