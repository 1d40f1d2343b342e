namespace RackRoyal.Workbench.Harness;

/// <summary>A step taken again and again, within a bound, as a wait for what it leads to.</summary>
public static class RepeatSteps
{
    extension(HeadlessRun game)
    {
        /// <summary>Does something again and again, each time that a condition does not hold yet.</summary>
        /// <exception cref="TimeoutException">
        /// It still did not after <paramref name="seconds"/> of game time, or after as many tries as there are frames in them.
        /// </exception>
        public void RepeatUntil(Func<bool> condition, Action act, double seconds = 30)
        {
            var (start, frames) = (game.Frames, Clock.FramesIn(seconds));
            for (var tried = 0L; !condition(); tried++)
            {
                if (tried == frames || game.Frames - start >= frames)
                    throw new TimeoutException(
                        $"Still trying after {tried} tries in {seconds} s. On screen: {string.Join(" | ", game.Texts)}");
                act();
            }
        }
    }
}
