/*
 * Plays the whole game through TestGame and CompetentPlayer while something outside it is broken.
 * One test damages a save file between restarts, and the other puts a misbehaving server on the
 * loopback address. Both prove survival the same way: a level can still be won, and the progress
 * shows in the map index after a restart.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Tests.Flow;

public class ResilienceTests
{
    /// <summary>
    /// Each entry maps the file's current text to a damaged one. "wrong types" turns a scalar such
    /// as 3 into [1], and an object, array or null into "text", so no field keeps its kind.
    /// </summary>
    static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["emptied"] = _ => "",
        ["cut short"] = text => text[..(text.Length / 2)],
        ["zeroed"] = text => new string('\0', text.Length),
        ["wrong types"] = text => WithEveryValue(text, value => value is JsonValue ? new JsonArray(1) : "text"),
        ["nulls"] = text => WithEveryValue(text, _ => null),
    };

    public static TheoryData<string> Files => [.. Enum.GetNames<Tables>(), "preferences.json"];

    [Theory]
    [MemberData(nameof(Files))]
    public void The_game_plays_on_whatever_has_happened_to_a_save_file(string file)
    {
        using var game = TestGame.Launch();
        Assert.True(new CompetentPlayer(game).WinLevel());

        // The same game goes through the damages in turn, so each one hits the file as the game
        // rewrote it after the one before.
        foreach (var (name, damage) in Damages)
        {
            game.Restart(() => game.WithFile(file, damage(game.FileText(file))));

            // The Battle table is exempt because damaging it may cost the progress itself. With
            // any other file the level already won must still count, so the index stays above 1.
            Assert.True(file == "Battle" || game.Battle.currentMapInfo.index > 1, $"{name}: the progress was lost with {file}.");
            Assert.True(new CompetentPlayer(game).WinLevel(), name);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("\u0001 not even HTTP\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\nConnection: close\r\n\r\n<garbage>")]
    public void A_server_that_hangs_or_talks_nonsense_keeps_nobody_from_playing(string answer)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var game = TestGame.Launch(configure: options => options with { Server = new Uri($"http://{server.LocalEndpoint}") });
        game.RunUntilAnswered(server.Pending);
        using var client = server.AcceptSocket();
        client.ReceiveTimeout = 30_000;
        // The request is read before the answer goes out. With the empty answer nothing is sent
        // and the socket stays open until the test ends, which is the server that hangs.
        client.Receive(new byte[4096]);
        client.Send(System.Text.Encoding.ASCII.GetBytes(answer));

        Assert.True(new CompetentPlayer(game).WinLevel());
        game.Restart();

        Assert.Equal(2, game.Battle.currentMapInfo.index);

        // The garbage is reported as an error if it arrived before the restart.
        game.Errors.RemoveAll(error => error.Text.Contains("<garbage>", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces the top-level fields and keeps their names. The text must parse to a JSON object,
    /// or this throws.
    /// </summary>
    static string WithEveryValue(string json, Func<JsonNode?, JsonNode?> replace) =>
        new JsonObject(JsonNode.Parse(json)!.AsObject().Select(field => KeyValuePair.Create(field.Key, replace(field.Value))))
            .ToJsonString();
}
