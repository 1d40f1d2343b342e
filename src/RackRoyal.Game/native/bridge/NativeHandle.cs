namespace VexuSDK;

/// <summary>A class of the native kit, or one of its objects, as the bridge addresses it.</summary>
sealed record NativeHandle(string Name)
{
    public static readonly NativeHandle Sdk = new("com.vexu.vexu_library.SDKHelper");
    public static readonly NativeHandle Ads = new("com.vexu.vexu_library.ad.AdHelper");
    public static readonly NativeHandle Events = new("com.vexu.vexu_library.event.EventHelper");
    public static readonly NativeHandle Tools = new("com.lumo.unitool.NativeToolMgr");
    public static readonly NativeHandle Login = new("com.lumo.login.entity.LoginMgr");
    public static readonly NativeHandle Attribution = new("attribution.Client");

    public void Call(string member, params object?[] arguments) => NativeBridge.Call(Name, member, arguments);

    public T Call<T>(string member, params object?[] arguments) => NativeBridge.Call<T>(Name, member, arguments)!;

    /// <summary>The one object of a class that has one.</summary>
    public NativeHandle GetInstance() => new(Call<string>("INSTANCE"));
}
