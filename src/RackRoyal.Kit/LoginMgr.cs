using System.Security.Cryptography;

namespace RackRoyal.Kit;

/// <summary>Signs the player in to a guest account of this machine. Its id is kept; a token lives only in memory.</summary>
sealed class LoginMgr(GameLink game, KeyValueFile user)
{
    const string GuestKey = "guestId";

    string _token = "";

    /// <summary>Whatever kind of account is asked for, a guest's is what there is.</summary>
    public void DoInit(string config)
    {
        if (!user.HasKey(GuestKey))
            user.Save(GuestKey, $"guest-{Guid.NewGuid():N}");
    }

    public void DoLogin() => Report(RandomNumberGenerator.GetHexString(32, lowercase: true));

    public void DoLogout() => Report("");

    public bool IsLogin() => _token.Length > 0;

    public string GetAssetToken() => _token;

    public string GetUserId() => IsLogin() ? user.Load(GuestKey, "") : "";

    public string GetUserData() => IsLogin() ? JsonSerializer.Serialize(new { id = GetUserId(), name = "Guest" }) : "";

    void Report(string token)
    {
        _token = token;
        game.Send("VexuLoginMsg", JsonSerializer.Serialize(new { state = IsLogin(), token, errorCode = 0, errorMsg = "" }));
    }
}
