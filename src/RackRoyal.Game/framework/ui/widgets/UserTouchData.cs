/*
 * Reused by its receiver for touch after touch: RecordStart runs on a press and RecordEnd on a
 * release, and in ClickSprite on a drag too.
 */
namespace RackRoyal.Game.Core;

/// <summary>When and where a touch began, and when and where it was last seen.</summary>
public sealed class UserTouchData
{
    public PointerEvent? eventData;
    public long startDragTimeMap;
    public long endDragTimeMap;
    public Vector2 startDragTouchPos;
    public Vector2 endDragTouchPos;

    public Vector2 curDragTouchPos => Pointer.Position;

    public long GetTimeDis() => endDragTimeMap - startDragTimeMap;

    public Vector2 GetEndDragDis() => endDragTouchPos - startDragTouchPos;

    /// <summary>
    /// Vertical only: a start at y 300 and a pointer at y 260 give 40, however far it moved
    /// sideways.
    /// </summary>
    public float GetCurDragDis() => Math.Abs(curDragTouchPos.Y - startDragTouchPos.Y);

    internal void RecordStart() => (startDragTimeMap, startDragTouchPos) = (TimeUtils.GetCurrentTimeUnix(), curDragTouchPos);

    internal void RecordEnd() => (endDragTimeMap, endDragTouchPos) = (TimeUtils.GetCurrentTimeUnix(), curDragTouchPos);
}
