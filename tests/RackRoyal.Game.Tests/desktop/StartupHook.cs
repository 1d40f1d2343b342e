using System.Diagnostics.CodeAnalysis;

/// <summary>
/// Loaded into the real program by the runtime's start-up hook, for a check that needs a fault on a thread other than the game's: once
/// the file that <c>FAULT_ON_A_THREAD_WHEN</c> names exists, a thread of its own throws, and nothing catches it.
/// </summary>
/// <remarks>The runtime finds the hook by this name, outside any namespace.</remarks>
[SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "The runtime looks for the hook by this name.")]
static class StartupHook
{
    const string Variable = "FAULT_ON_A_THREAD_WHEN";
    const string Fault = "A fault on a thread of its own";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } signal)
            return;

        new Thread(() =>
        {
            while (!File.Exists(signal))
                Thread.Sleep(50);
            throw new InvalidOperationException(Fault);
        })
        { IsBackground = true, Name = "Faulting" }.Start();
    }
}
