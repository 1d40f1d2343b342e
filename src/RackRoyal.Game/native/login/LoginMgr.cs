namespace VexuSDK;

/// <summary>The door to the player's account.</summary>
public sealed class LoginMgr : ILoginMgr
{
    readonly AndroidLoginMgr _backend = new();
    VexuLoginResultDelegate? _onResult;

    public static event VexuLoginResultDelegate ON_LOGIN_RESULT
    {
        add => INSTANCE._onResult += value;
        remove => INSTANCE._onResult -= value;
    }

    public static LoginMgr INSTANCE => App.State<LoginMgr>();

    public static ILoginMgr MGR => INSTANCE._backend;

    public static void OnNativeCallBack(SignCallBackMsg? msg) => INSTANCE._onResult?.Invoke(msg);

    public void Init() => DoInit(new VexuLoginInitConfig { loginType = VexuLoginTypeEnum.FACEBOOK });

    public void DoInit(VexuLoginInitConfig config) => MGR.DoInit(config);

    public void DoLogin() => MGR.DoLogin();

    public void DoLogout() => MGR.DoLogout();

    public bool IsLogin() => MGR.IsLogin();

    public string GetAssetToken() => MGR.GetAssetToken();

    public string GetUserId() => MGR.GetUserId();

    public string GetUserData() => MGR.GetUserData();
}
