using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace RackRoyal.Game.Tests.Desktop;

/// <summary>A signal to stop ends the program, whatever its main thread is waiting on.</summary>
public class StopSignalTests
{
    // An X display is reached at this port plus its number.
    const int FirstDisplayPort = 6000;

    [Fact]
    public async Task A_stop_signal_while_the_program_waits_on_a_display_that_never_answers_ends_it_within_seconds()
    {
        // A display that takes the program's connection and never says a word keeps its main thread waiting for good.
        using var display = new TcpListener(IPAddress.Loopback, 0);
        display.Start();
        var port = ((IPEndPoint)display.LocalEndpoint).Port;
        Assert.True(port > FirstDisplayPort, "no port for a display");

        var folder = HeadlessRun.ScratchFolder();
        using var program = new Process();
        try
        {
            program.StartInfo = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "RackRoyal"), ["--data-dir", folder])
            {
                Environment =
                {
                    ["DISPLAY"] = $"127.0.0.1:{port - FirstDisplayPort}",
                    ["WAYLAND_DISPLAY"] = null,
                    ["SDL_AUDIO_DRIVER"] = "dummy",
                },
                RedirectStandardError = true,
            };
            program.Start();
            var errors = program.StandardError.ReadToEndAsync();
            using var connection = await display.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromMinutes(1));
            await Task.Delay(500);
            Assert.False(program.HasExited, "the program ended before the signal");

            using (var signal = Process.Start("kill", ["-TERM", program.Id.ToString(CultureInfo.InvariantCulture)]))
                Assert.True(signal.WaitForExit(TimeSpan.FromSeconds(10)) && signal.ExitCode == 0, "kill failed");
            Assert.True(program.WaitForExit(TimeSpan.FromSeconds(15)), "the program went on after the signal");

            Assert.Equal(1, program.ExitCode);
            Assert.Contains("was ended where it stood: what it had not yet saved is lost.", await errors, StringComparison.Ordinal);
        }
        finally
        {
            if (!program.HasExited)
                program.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }
}
