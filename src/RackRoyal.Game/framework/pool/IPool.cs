namespace Framework.Pool;

/// <summary>Something that keeps things for reuse.</summary>
public interface IPool
{
    /// <summary>Frees whatever is kept; what has been handed out is not touched.</summary>
    void Clear();
}
