namespace VexuSDK;

/// <summary>Signs the player in and out. Outcomes arrive later, through <see cref="LoginMgr.ON_LOGIN_RESULT"/>.</summary>
public interface ILoginMgr
{
    void DoInit(VexuLoginInitConfig config);

    void DoLogin();

    void DoLogout();

    bool IsLogin();

    string GetAssetToken();

    string GetUserId();

    string GetUserData();
}
