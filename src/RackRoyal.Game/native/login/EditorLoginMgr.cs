namespace VexuSDK;

/// <summary>The login of a run with no native kit: nobody is ever signed in.</summary>
public class EditorLoginMgr : ILoginMgr
{
    public void DoInit(VexuLoginInitConfig config)
    {
    }

    public void DoLogin()
    {
    }

    public void DoLogout()
    {
    }

    public bool IsLogin() => false;

    public string GetAssetToken() => "";

    public string GetUserId() => "";

    public string GetUserData() => "";
}
