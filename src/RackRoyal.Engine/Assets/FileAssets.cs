using RackRoyal.Engine.Video;

namespace RackRoyal.Engine.Assets;

/// <summary>The assets that are files of the asset folder, and the keys they go by.</summary>
/// <remarks>
/// A sprite's key is its path under <c>art/</c> and a clip's its path under <c>audio/</c> or <c>video/</c>, without the ending; a folder
/// under <c>art/</c> is an atlas. A text's key is its whole path, with or without the ending.
/// </remarks>
sealed class FileAssets
{
    const string Art = AssetFolders.Art + "/";
    const string Audio = AssetFolders.Audio + "/";
    const string Video = AssetFolders.Video + "/";

    public FileAssets(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
            Add(Path.GetRelativePath(folder, file).Replace('\\', '/'), file);
    }

    public Dictionary<string, Func<object>> Loaders { get; } = [];

    void Add(string path, string file)
    {
        var bare = Path.ChangeExtension(path, null);
        if (path.StartsWith(Art, StringComparison.Ordinal))
        {
            var key = bare[Art.Length..];
            Loaders[key] = () => ReadSprite(file);
            if (key.LastIndexOf('/') is > 0 and var slash)
                Loaders.TryAdd(key[..slash], () => new SpriteAtlas(key[..slash]));
        }
        else if (path.StartsWith(Audio, StringComparison.Ordinal))
        {
            Loaders[bare[Audio.Length..]] = () => AudioClip.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
        else if (path.StartsWith(Video, StringComparison.Ordinal))
        {
            Loaders[bare[Video.Length..]] = () => new VideoClip(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
        else
        {
            Loaders[path] = () => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
            Loaders.TryAdd(bare, Loaders[path]);
        }
    }

    static Sprite ReadSprite(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return Path.GetExtension(file) == ".svg"
            ? Sprite.FromSvg(name, File.ReadAllText(file))
            : Sprite.Decode(name, File.ReadAllBytes(file)) ?? throw new InvalidDataException($"{file} is not a picture.");
    }
}
