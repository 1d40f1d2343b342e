namespace RackRoyal.Game.UI.Home;

/// <summary>The turning part of a wheel: it draws a slot by weight, and brings that slot to rest under the pointer.</summary>
public sealed class SpinComponent : Component
{
    const float FullTurns = 8 * 360;
    const float SpinSeconds = 6;

    /// <summary>How far from the middle of its slot the pointer may stop, as a share of the slot.</summary>
    const float Jitter = 0.3f;

    public SpinPointer SpinPointer = null!;

    List<SpinItem> _items = [];
    List<SpinItemModel> _rewards = [];

    /// <summary>Raised with the prize when the wheel has come to rest.</summary>
    public event Action<SpinItemModel>? onSpinComplete;

    public float SingleAngle { get; private set; }

    public int targetIndex { get; private set; }

    public int itemCount => _rewards.Count;

    public SpinItemModel Drawn => _rewards[targetIndex];

    public void Init(bool isFree)
    {
        var tables = LuckySpinConfigAccessor.INSTANCE;
        _rewards = (isFree ? tables.GetFreeSpinConfig() : tables.GetAdSpinConfig()) ?? [];
        Node.Get<Image>()!.Sprite = WheelFace.Of(Math.Max(1, itemCount), isFree);
        InitRewardItems();
    }

    /// <summary>Draws the slot and sets the wheel turning towards it.</summary>
    public void StartSpin()
    {
        AudioManager.PlayAudio(ResourceManager.Audio_Spin_Start).Forget();
        Reset();
        SpinRotate();
    }

    public void StopSpin() => this.KillTweens();

    /// <summary>The percentage that the slots up to this one share.</summary>
    public int GetRateByIndex(int index) => (int)(_rewards.Take(index + 1).Aggregate(0f, (sum, row) => sum + row.ItemRate) * 100);

    public int GetTargetIndex()
    {
        var draw = RandomUtil.GenerateInt(1, 100);
        return Enumerable.Range(0, itemCount).FirstOrDefault(index => GetRateByIndex(index) >= draw);
    }

    public float GetTargetAngle() => _items[targetIndex].InitAnglesZ + (RandomUtil.GenerateFloat(-Jitter, Jitter) * SingleAngle);

    void InitRewardItems()
    {
        SingleAngle = MathF.Round(360f / Math.Max(1, itemCount), 2);
        _items = [.. _rewards.Select((reward, index) => SpinItem.Build(SingleAngle, index, reward))];
        this.Holding(_items);
    }

    void Reset()
    {
        StopSpin();
        targetIndex = GetTargetIndex();
        Log.Debug(">>> SpinComponent >> OnRotateReset > targetIndex:{0}", targetIndex);
    }

    void SpinRotate()
    {
        EventBus.Publish(BusEventConstant.Audio_Spin_Play);
        this.RotateTo(-FullTurns - GetTargetAngle(), SpinSeconds).Eased(Ease.InOutQuad).OnComplete(OnRotateComplete);
    }

    void OnRotateComplete()
    {
        Node.Rotation = MathF.IEEERemainder(Node.Rotation, 360);
        var resultIndex = _items.FindIndex(item => item.CheckResult(Node.Rotation));
        SpinPointer.SpinStop();
        onSpinComplete?.Invoke(Drawn);
        Log.Debug(">>> SpinComponent >> OnRotateComplete > resultIndex:{0}", resultIndex);
    }
}
