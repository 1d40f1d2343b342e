/*
 * Shows several toast lines as one column and closes itself when they are done. OnOpen starts
 * Init, which builds an item per line, waits for keepTime, fades the whole group out and closes.
 * The items only fade themselves in; their going is left to the group.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>A column of messages that fade in one after another, and out together.</summary>
public sealed class GameToastGroup : ViewComp
{
    const float LineDelay = 0.15f;

    Layout layout = null!;
    GameToastGroupModel _model = null!;

    public async Task DoShow() => await this.FadeTo(1, _model.showTime);

    public async Task DoHide() => await this.FadeTo(0, _model.hideTime);

    protected override void OnOpen() => Init(ViewModel as GameToastGroupModel).Forget();

    [Template(nameof(GameToastGroup))]
    static SceneObject Build(GameToastGroup group) => Tree.Group("", group.layout = Layout.Column(14).At(0, 100)).Stretched();

    async Task Init(GameToastGroupModel? model)
    {
        // A missing model or an empty list skips straight to Close.
        if (model is { toastModelList.Count: > 0 })
        {
            _model = model;
            DoUIInit();
            // Counted from the start of the first line's fade, so keepTime includes the staggered
            // fade-ins.
            await Wait.Seconds(model.keepTime, this);
            await DoHide();
        }

        Close();
    }

    void DoUIInit()
    {
        // The lines speak of the table, and stand over it.
        layout.Node.WorldPosition = layout.Node.WorldPosition with { X = CameraManager.TableMiddleX };
        foreach (var (index, line) in _model.toastModelList.Index())
        {
            // Lines start 0.15 s apart, so the third waits 0.3 s.
            var item = new GameToastGroupItem { delayTime = index * LineDelay, aniTime = _model.showTime };
            layout.Holding(item);
            item.DoInit(new GameToastModel { text = line.text, needLocalize = line.needLocalize, idleTime = 1.5f, fontSize = 28 });
        }

        layout.Rebuild();
    }
}
