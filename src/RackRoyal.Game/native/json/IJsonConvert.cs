namespace VexuSDK;

/// <summary>Reads and writes JSON, and throws on what it cannot.</summary>
public interface IJsonConvert
{
    T? ToObject<T>(string content);

    string ToString<T>(T obj);
}
