/*
 * Mixes a dry signal with its own echoes. Echo lines run side by side and sum into one buffer,
 * which the all-pass filters then rework in place, one after another. Delays are in samples.
 */
namespace RackRoyal.Workbench.Sounds;

/// <summary>A room: a bank of damped echoes, smeared by all-pass filters.</summary>
static class Reverb
{
    const float Damping = 0.35f;
    const float Smear = 0.5f;

    static readonly int[] EchoDelays = [809, 863, 929, 983, 1031, 1087, 1129, 1171];
    static readonly int[] SmearDelays = [401, 317, 241, 163];

    /// <summary>The signal in a room that rings for <paramref name="seconds"/>. Give each ear its own <paramref name="spread"/>.</summary>
    public static Signal InRoom(this Signal dry, double seconds, double wet, int spread = 0)
    {
        // The added silence gives the echoes time to ring on after the dry sound ends.
        float[] input = [.. dry.Samples, .. new float[Signal.SamplesIn(seconds * 1.5)]];
        var room = new float[input.Length];
        foreach (var delay in EchoDelays)
            AddEchoes(input, room, delay + spread, seconds);
        foreach (var delay in SmearDelays)
            Diffuse(room, delay + spread);
        return new Signal(input).Add(new Signal(room), wet / EchoDelays.Length);
    }

    static void AddEchoes(float[] input, float[] room, int delay, double seconds)
    {
        var feedback = (float)Envelope.Decay((double)delay / Signal.Rate, seconds);
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            var echo = line[i % delay];
            // Keeps 0.65 of the echo and 0.35 of the last damped value, a low-pass inside the
            // loop, so high frequencies die faster.
            damped = float.Lerp(echo, damped, Damping);
            line[i % delay] = input[i] + (damped * feedback);
            room[i] += echo;
        }
    }

    static void Diffuse(float[] room, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < room.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = room[i] + (delayed * Smear);
            // Needs the slot just written, not the old one: an impulse of 1 gives -0.5 now and
            // 0.75 one delay later.
            room[i] = delayed - (line[i % delay] * Smear);
        }
    }
}
