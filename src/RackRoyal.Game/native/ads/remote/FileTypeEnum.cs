namespace CueSolo.NativeCore;

/// <summary>The formats that a group's files can have.</summary>
public enum FileTypeEnum
{
    NONE,
    JSON,
}
