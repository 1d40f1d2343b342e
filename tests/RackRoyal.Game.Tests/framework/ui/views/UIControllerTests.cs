/*
 * Checks how UIController opens, stacks, hides and closes screens, by what a probe screen records
 * of its own life. Launch starts a headless game whose content comes from this test assembly, so
 * the ids named on ProbeView.Build open as ProbeViews. Their lifecycle hooks append to Calls, and
 * the tests compare that list, or the controller's OpenViews, with the expected order. The
 * refusals are tested on a bare game instead, by the returned id and the log.
 */
using RackRoyal.Kit;

namespace RackRoyal.Game.Tests.Views;

public class UIControllerTests
{
    [Fact]
    public void A_screen_opens_once_however_often_it_is_asked_for_and_hears_its_channel_until_it_closes()
    {
        using var game = Launch();
        // Both requests are made before either is awaited, so the second meets an opening still
        // under way. Distinct must leave a single id.
        var id =
            Assert.Single(game.Await(Task.WhenAll(UIController.Open(ViewId.PauseView), UIController.Open(ViewId.PauseView))).Distinct());
        var view = UIController.Instance.GetView<ProbeView>(ViewId.PauseView)!;

        Assert.Equal(id, game.Await(UIController.Open(ViewId.PauseView)));
        // Only the first message may be heard: the second carries a float while the handler is
        // registered for int, and the third comes after the close has ended the registration.
        EventBus.Publish("Ping", 1);
        EventBus.Publish("Ping", 2f);
        view.Close();
        EventBus.Publish("Ping", 3);

        Assert.Equal(["init", "open", "ping 1", "close", "uninit"], view.Calls);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void A_cached_screen_reopened_while_it_shrinks_stays_open()
    {
        using var game = Launch();
        var id = game.Await(UIController.Open(ViewId.SettingView));
        var view = UIController.Instance.GetView<ProbeView>(ViewId.SettingView)!;

        view.Close();
        game.Run(0.1);
        Assert.Equal(id, game.Await(UIController.Open(ViewId.SettingView)));
        // Long enough for the interrupted close to have finished, had the reopening not called it
        // off.
        game.Run(1);
        EventBus.Publish("Ping", 1);

        // One "init" for two "open"s shows that the same view was used again, and a single "ping
        // 1" that the first opening's handler did not linger beside the second's.
        Assert.Equal(["init", "open", "close", "open", "ping 1"], view.Calls);
        Assert.Equal(1, UIController.GetPopViewCount());
    }

    [Fact]
    public void A_panel_replaces_the_last_while_pop_ups_stack_and_close_one_by_one_or_all_at_once()
    {
        using var game = Launch();
        ViewId[] opened = [ViewId.HomeView, ViewId.SideToast, ViewId.SideToast, ViewId.PauseView, ViewId.SideToast, ViewId.BattlePanel];
        var ids = opened.Select(vid => game.Await(UIController.Open(vid))).ToList();

        // An id closes just that toast, the first of three. HomeView is missing too, since
        // BattlePanel took its place as the panel.
        UIController.Close(ViewId.SideToast, ids[1]);
        Assert.Equal([ViewId.SideToast, ViewId.PauseView, ViewId.SideToast, ViewId.BattlePanel], UIController.Instance.OpenViews);

        // Without an id both remaining toasts go, although PauseView lies between them.
        UIController.Close(ViewId.SideToast);
        Assert.Equal([ViewId.PauseView, ViewId.BattlePanel], UIController.Instance.OpenViews);
    }

    [Fact]
    public void A_pop_up_that_hides_the_others_brings_them_back()
    {
        using var game = Launch();
        var configs = UIController.Instance.Configs;
        configs.SetConfig(ViewId.SideToast, configs.GetConfig(ViewId.SideToast) with { Behaviour = OpenBehaviour.HideOtherPopups });
        game.Await(UIController.Open(ViewId.PauseView));

        game.Await(UIController.Open(ViewId.SideToast));
        Assert.Equal([ViewId.SideToast], UIController.Instance.OpenViews);
        UIController.Close(ViewId.SideToast);

        // The hidden screen is detached and attached again, with no "close" or second "init", so
        // it keeps its state.
        Assert.Equal(["init", "open", "detach", "attach"], UIController.Instance.GetView<ProbeView>(ViewId.PauseView)!.Calls);
    }

    /// <summary>
    /// The rows fail at different stages: the first id has no configuration, while the second gets
    /// as far as building its view.
    /// </summary>
    [Theory]
    [InlineData(ViewId.Undefined, "UIController Open, vid=Undefined has no configs")]
    [InlineData(ViewId.SevenDaySignInView, "View Init failed, path=SevenDaySignInView")]
    public void A_screen_that_cannot_open_gives_minus_one_and_a_warning(ViewId vid, string warning)
    {
        using var game = TestGame.Bare();

        Assert.Equal(-1, game.Await(UIController.Open(vid)));
        Assert.Contains(new LogEntry(LogLevel.Warning, warning), game.Host.Log);
    }

    static HeadlessRun Launch() => new(
        RackRoyalGame.Definition with { Content = typeof(ProbeView).Assembly, Boot = RackRoyalGame.BuildScene },
        new HostOptions { DataFolder = HeadlessRun.ScratchFolder(), Platform = () => new DesktopKit() });

    sealed class ProbeView : ViewComp
    {
        public List<string> Calls { get; } = [];

        [Template("PauseView"), Template("SettingView"), Template("SideToast"), Template("HomeView"), Template("BattlePanel")]
        internal static SceneObject Build(ProbeView _) => Dialog.Over();

        protected override void OnInit() => Calls.Add("init");

        protected override void OnOpen()
        {
            Calls.Add("open");
            // Registered at each opening and not in OnInit, which a cached screen does not run
            // again when it is reopened.
            Event.Register<int>("Ping", number => Calls.Add($"ping {number}"));
        }

        protected override void OnAttach() => Calls.Add("attach");

        protected override void OnDetach() => Calls.Add("detach");

        protected override void OnClose() => Calls.Add("close");

        protected override void OnUnInit() => Calls.Add("uninit");
    }
}
