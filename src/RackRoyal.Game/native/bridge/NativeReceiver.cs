namespace VexuSDK;

/// <summary>Takes the native kit's text messages and hands each to the facade it is meant for.</summary>
public sealed class NativeReceiver : Component, INativeReceiver
{
    public const char SPLIT_CODE = '%';

    public static NativeReceiver? INSTANCE => Own.Live;

    /// <summary>The live receiver, created on first use.</summary>
    public static NativeReceiver instance => INSTANCE ?? Stage.Spawn(new NativeReceiver());

    static State Own => App.State<State>();

    /// <summary>Gives start-up something to call on <see cref="instance"/>, whose creation is all that is needed.</summary>
    public void Init()
    {
    }

    public void OnNativeCallBack(string msg)
    {
        var loggable = WithoutLoginResult(msg);
        // Messages are the kit's normal way of speaking, dozens at each start: only one that cannot be dispatched is a warning.
        VexuLogger.LogFormat("VexuSDK NativeReceiver ====> OnNativeCallBack Msg: {0}", loggable);
        var fields = msg.Split(SPLIT_CODE);
        switch (NativeMsgHelper.GetMsgType(fields[0]), fields)
        {
            case (NativeMsgType.INVALID, _):
                VexuLogger.LogWarningFormat("VexuSDK NativeReceiver ====> OnNativeCallBack: INVALID Msg: {0}", loggable);
                break;
            case (NativeMsgType.AD, [_, var kind, var eventName, var placeId, .. var extra]):
                AdMgr.OnAdEvent(kind, eventName, placeId, extra.FirstOrDefault(""));
                break;
            case (NativeMsgType.LOGIN, [_, var result, ..]):
                LoginMgr.OnNativeCallBack(JsonUtil.ToSecretObject<SignCallBackMsg>(result));
                break;
        }
    }

    public void Receive(string operation, string message)
    {
        if (operation == nameof(OnNativeCallBack))
            OnNativeCallBack(message);
    }

    protected override void OnCreate()
    {
        if (INSTANCE is not null)
        {
            Node.Destroy();
            return;
        }

        Own.Live = this;
        Stage.Keep(this.Named(nameof(NativeReceiver)));
    }

    protected override void OnDestroy()
    {
        if (INSTANCE == this)
            Own.Live = null;
    }

    // A login result carries a token, also when its kind is too garbled to be dispatched.
    static string WithoutLoginResult(string msg)
    {
        var start = msg.IndexOf(NativeMsgHelper.NATIVE_LOGIN_MSG, StringComparison.OrdinalIgnoreCase);
        return start < 0 ? msg : msg[..(start + NativeMsgHelper.NATIVE_LOGIN_MSG.Length)] + SPLIT_CODE + VexuLogger.Withheld;
    }

    sealed class State
    {
        public NativeReceiver? Live;
    }
}
