namespace Quorlix.Core.Helpers;

/// <summary>A plain type with one shared instance, created on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? instance;

    public static T Instance => instance ??= new T();

    /// <summary>Replaces the shared instance with a fresh one.</summary>
    public static void ResetKey() => instance = new T();
}
