namespace RackRoyal.Game.UI.Home;

/// <summary>The tile that leads to the lucky shot. It gives the free shot back once a day, and shows when it is there.</summary>
public sealed class LuckyShotButton : Component
{
    public Label timerText = null!;
    public Image redDotImage = null!;

    readonly FreeShotCountdown _countdown = new();
    Label _caption = null!;

    static UserTable User => DataBase.User;

    public static LuckyShotButton Build()
    {
        var tile = Buttons.Tile(Tone.Orange, "kit/target", "Tile_Lucky", null);
        var button = new LuckyShotButton
        {
            _caption = tile.Caption,
            timerText = Labels.Text("", tile.Caption.Style, 92).At(tile.Caption.Node.Position).Hidden(),
            redDotImage = new Image(Shapes.Plastic(Tone.Red, Shapes.Round)).Sized(24).At(38, 36).Hidden(),
        };
        tile.With(button, button._countdown).Holding(button.timerText, button.redDotImage);
        return button;
    }

    public static void RefreshLuckyShotCd()
    {
        if (FreeShotCountdown.SecondsLeft < 0 && !User.HasFreeLuckyShotToday)
            User.ClearLuckyShootData();
    }

    public static void OnButtonClick()
    {
        GuideMaskComponent.Instance.RemoveGuideMask();
        GameManager.Instance.GoLuckyShotBattle().Forget();
    }

    /// <summary>Shows the tile once the player has come far enough. Always false: it never holds the home screen up.</summary>
    public bool CheckUnlockLuckyShot()
    {
        if (DataBase.Battle.MaxUnlockLevelIndex > Config.GetDefConfModel().UnlockLuckyshot)
        {
            Log.Debug(">>> LuckyShotButton >> CheckUnlockLuckyShot > Show Button ... ");
            this.Shown().GuideAnim();
        }

        return false;
    }

    /// <summary>Brings the tile up to date; true if it led the player to the free shot instead, as it does once a cycle.</summary>
    public bool CheckLuckyShotState(bool isOpenNextLevel)
    {
        if (!isOpenNextLevel && User is { HasFreeLuckyShotToday: true, IsNewUser: false, HasGuideToLuckyShotThisCircle: false })
        {
            LeadToFreeShot();
            return true;
        }

        GuideAnim();
        ShowTimer(true);
        _countdown.Run(timerText, () =>
        {
            ShowTimer(false);
            redDotImage.Shown();
        });
        GameLauncher.isLaunch = false;
        return false;
    }

    /// <summary>Shows the red dot if the free shot is waiting.</summary>
    public void GuideAnim()
    {
        if (User.HasFreeLuckyShotToday)
            redDotImage.Shown();
    }

    protected override void OnStart()
    {
        Node.Get<Button>()?.Clicked += OnButtonClick;
        RefreshLuckyShotCd();
        GuideAnim();
    }

    static void LeadToFreeShot()
    {
        if (GameLauncher.isLaunch)
        {
            CameraManager.Instance.BlockInput(false);
            GameManager.Instance.GoLuckyShotBattle().Forget();
            Log.Debug(">>> LuckyShotButton >> CheckLuckyShotState > 直接跳转强引导 ...");
        }
        else
        {
            Log.Debug(">>> LuckyShotButton >> CheckLuckyShotState > 弹窗引导方式 ...");
            UIController.Open(ViewId.LuckyShotGuidePopView).Forget();
        }

        User.UpdateLuckyShotGuideRecord(true);
    }

    void ShowTimer(bool shown) => (timerText.Node.Active, _caption.Node.Active) = (shown, !shown);
}
