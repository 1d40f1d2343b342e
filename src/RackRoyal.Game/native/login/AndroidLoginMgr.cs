namespace VexuSDK;

/// <summary>The login component of the native kit.</summary>
public sealed class AndroidLoginMgr : ILoginMgr
{
    NativeHandle? _login;

    NativeHandle Login => _login ?? throw new InvalidOperationException($"{nameof(DoInit)} comes before every other login operation.");

    public void DoInit(VexuLoginInitConfig config)
    {
        _login = NativeHandle.Login.GetInstance();
        Login.Call("DoInit", JsonUtil.ToString(config));
    }

    public void DoLogin() => Login.Call("DoLogin");

    public void DoLogout() => Login.Call("DoLogout");

    public bool IsLogin() => Login.Call<bool>("IsLogin");

    public string GetAssetToken() => Login.Call<string>("GetAssetToken");

    public string GetUserId() => Login.Call<string>("GetUserId");

    public string GetUserData() => Login.Call<string>("GetUserData");
}
