namespace RackRoyal.Game.Core;

/// <summary>A load that runs frame by frame.</summary>
public interface IEnumeratorTask
{
    IEnumerable<Resume> DoLoadAsync(Action finishCallback);
}
