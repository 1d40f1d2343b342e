/*
 * Tests the way from a native message to the game's listeners. Deliver sends text to
 * NativeReceiver, which splits it at percent signs and passes it to AdMgr or LoginMgr by its first
 * part. The tests cover well-formed and malformed messages, the life of the receiver across
 * scenes, and guest login. Login results arrive a step after the call, so those tests step the
 * game before looking.
 */
namespace RackRoyal.Game.Tests.Native;

public sealed class NativeReceiverTests : IDisposable
{
    const string Token = "tok-5ecret";

    readonly TestGame _game = TestGame.Bare();

    public NativeReceiverTests() => NativeReceiver.instance.Init();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The parts are message type, advertisement kind, event, placement and optional details. The
    /// event's case is ignored, but the type's and the kind's are not: "RewardAd" is no known kind,
    /// falls to NONE, and so reaches the listener for all twice. Without a placement part nobody
    /// hears anything.
    /// </summary>
    [Theory]
    [InlineData("VexuAdMsg%rewardAd%OnAdClosed%P", "reward ON_AD_CLOSED P |all ON_AD_CLOSED P ")]
    [InlineData("VexuAdMsg%bannerAd%onAdRevenuePained%%{\"revenue\":2,\"unitId\":\"u\"}%more", "all ON_AD_REVENUE_PAINED  u")]
    [InlineData("VexuAdMsg%RewardAd%onadclosed%P%not json", "all NONE P |all NONE P ")]
    [InlineData("VexuAdMsg%rewardAd%OnAdRewarded", "")]
    [InlineData("vexuadmsg%rewardAd%OnAdRewarded%P", "")]
    [InlineData("VexuLoginMsg", "")]
    [InlineData("%%%%", "")]
    [InlineData("", "")]
    public void A_message_reaches_the_listeners_of_its_kind_then_those_of_all_and_a_malformed_one_nobody(string message, string expected)
    {
        List<string> heard = [];
        // Added before the reward listener, yet expected after it: the kind decides the order, not
        // the time of adding.
        AdMgr.AddListener(AdType.NONE, ad => heard.Add($"all {ad.eventType} {ad.adPlaceId} {ad.revenueMsg?.unitId}"));
        AdMgr.AddListener(AdType.REWARD, ad => heard.Add($"reward {ad.eventType} {ad.adPlaceId} {ad.revenueMsg?.unitId}"));
        LoginMgr.ON_LOGIN_RESULT += _ => heard.Add("login");

        _game.Deliver(message);

        Assert.Equal(expected, string.Join('|', heard));
    }

    [Fact]
    public void A_listener_added_twice_and_removed_once_still_hears_even_an_event_with_unreadable_details()
    {
        List<VexuAdCallBack> heard = [];
        AdMgr.AddListener(AdType.INTER, heard.Add);
        AdMgr.AddListener(AdType.INTER, heard.Add);
        // Each heard.Add makes an equal delegate, so this takes away one of the two, and the event
        // is heard once.
        AdMgr.RemoveListener(AdType.INTER, heard.Add);

        // The percent sign inside the details ends that part early and leaves broken JSON. The
        // event must still arrive, with a null msg and an error logged.
        _game.Deliver("VexuAdMsg%interstitialAd%OnAdLoadFailed%P%{\"msg\":\"100% empty\"}");

        Assert.Null(Assert.Single(heard).msg);
        _game.ExpectError("content:[{\"msg\":\"100]");
    }

    [Fact]
    public void The_first_receiver_outlives_scene_loads_and_a_second_one()
    {
        var first = NativeReceiver.instance;
        // Spawning a second receiver destroys it at once, and the first stays the instance.
        var second = Stage.Spawn(new NativeReceiver());
        Assert.True(second.IsDestroyed);

        Stage.LoadScene("Other");
        Assert.Same(first, NativeReceiver.INSTANCE);
        Assert.Same(first.Node, Stage.Find("NativeReceiver"));
    }

    [Fact]
    public void A_guest_signs_in_and_out_and_keeps_the_same_id_after_a_restart()
    {
        List<SignCallBackMsg?> results = [];
        LoginMgr.ON_LOGIN_RESULT += results.Add;
        LoginMgr.INSTANCE.Init();
        LoginMgr.INSTANCE.DoLogin();
        Assert.Empty(results);
        _game.Step();
        // Read before logging out, because the result of the logout carries an empty token.
        var (id, token) = (LoginMgr.INSTANCE.GetUserId(), LoginMgr.INSTANCE.GetAssetToken());
        LoginMgr.INSTANCE.DoLogout();
        _game.Step();

        Assert.Equal([(true, token), (false, "")], results.Select(result => (result!.state, result.token)));
        Assert.DoesNotContain(_game.Host.Log, entry => entry.Text.Contains(token, StringComparison.Ordinal));

        // A new start does not restore the login, but logging in again must give the same stored
        // guest id.
        _game.Relaunch();
        LoginMgr.INSTANCE.Init();
        Assert.False(LoginMgr.INSTANCE.IsLogin());
        LoginMgr.INSTANCE.DoLogin();
        Assert.StartsWith("guest-", id, StringComparison.Ordinal);
        Assert.Equal(id, LoginMgr.INSTANCE.GetUserId());
    }

    [Fact]
    public void A_garbled_login_message_arrives_as_nothing_and_leaves_no_token_in_the_log()
    {
        List<SignCallBackMsg?> results = [];
        LoginMgr.ON_LOGIN_RESULT += results.Add;

        // The first token lacks quotes and the second message is cut at its percent sign, so both
        // arrive as null. The third has its type in lower case and reaches nobody, which leaves
        // two results.
        _game.Deliver($"VexuLoginMsg%{{\"state\":true,\"token\":{Token}}}");
        _game.Deliver($"VexuLoginMsg%{{\"token\":\"{Token}%\"}}");
        _game.Deliver($"vexuloginmsg%{{\"token\":\"{Token}\"}}");

        Assert.Equal([null, null], results);
        Assert.DoesNotContain(_game.Host.Log, entry => entry.Text.Contains(Token, StringComparison.Ordinal));
        _game.ExpectError("JsonUtil ToObject Fail");
    }
}
