namespace RackRoyal.Game.UI.Battle;

/// <summary>One toast: its text, look, place in the UI's world, and timing.</summary>
public sealed class GameToastModel : ViewModel
{
    public string text = "";
    public bool needLocalize;

    /// <summary>Whether the background runs across the whole screen.</summary>
    public bool fillWidth;

    public int fontSize = 35;
    public int textCountToWarp = -1;
    public Sprite? bgSprite;
    public float bgScale;
    public bool autoHide = true;
    public Vector2 startPos = Vector2.UnitY;
    public Vector2 targetPos = Vector2.UnitY;
    public float moveTime;
    public float idleTime = 0.75f;
    public Ease moveAniEase = Ease.OutSine;
    public float fadeAppearTime = 0.25f;
    public float fadeHideTime = 0.25f;
    public Ease fadeAniEase = Ease.OutSine;

    /// <summary>Places the toast; <paramref name="time"/> is how long it moves or, if it has nowhere to go, how long it stays.</summary>
    public void SetMoveToTargetPos(Vector2 start, Vector2 target, float time, Ease ease)
    {
        (startPos, targetPos, moveAniEase) = (start, target, ease);
        if (start == target)
            idleTime = time;
        else
            moveTime = time;
    }

    public void SetDoFade(float appearTime, float hideTime, Ease ease) =>
        (fadeAppearTime, fadeHideTime, fadeAniEase) = (appearTime, hideTime, ease);
}
