namespace Quorlix.Engine;

/// <summary>The templates known to the game, by resource path (for example "UI/UICVictory").</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> registry = new();

    public static Template Register(string path, Func<Transform?, GameObject> build)
    {
        var t = new Template(path, build);
        registry[path] = t;
        return t;
    }

    public static bool Exists(string path) => registry.ContainsKey(path);

    /// <summary>The template at <paramref name="path"/>, or null when none is registered.</summary>
    public static Template? Load(string path) => registry.TryGetValue(path, out var t) ? t : null;

    public static GameObject Instantiate(string path, Transform? parent = null)
    {
        var t = Load(path) ?? throw new KeyNotFoundException($"no template registered at \"{path}\"");
        return t.Instantiate(parent);
    }

    public static IEnumerable<string> Paths => registry.Keys;
}
