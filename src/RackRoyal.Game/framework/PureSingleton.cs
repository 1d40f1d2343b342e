namespace Framework.Utilities;

/// <summary>The base of a plain class that the application has one of.</summary>
public abstract class PureSingleton<T>
    where T : class, new()
{
    public static T Instance => App.State<T>();
}
