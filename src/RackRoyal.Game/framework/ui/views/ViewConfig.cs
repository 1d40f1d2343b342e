namespace Framework.UI.Scripts;

/// <summary>Whether a screen replaces the one before it or lies on top of it.</summary>
public enum ViewType
{
    Undefined = 0,
    Panel = 1,
    Popup = 2,
}

/// <summary>How a screen comes and goes.</summary>
public enum ViewAnimType
{
    Undefined = 0,
    Scale = 1,
}

/// <summary>What a pop-up does to the others while it is open.</summary>
public enum OpenBehaviour
{
    Undefined = 0,
    HideOtherPopups = 1,
}

/// <summary>How one screen is loaded and shown; a null <paramref name="Path"/> means that there is no such screen.</summary>
public readonly record struct ViewConfig(
    string? Path,
    bool UsingCache,
    bool DualInstance,
    bool DontDestroyOnLoad,
    ViewType ViewType,
    OpenBehaviour Behaviour,
    int OverlayOpacity,
    ViewAnimType AnimType);
