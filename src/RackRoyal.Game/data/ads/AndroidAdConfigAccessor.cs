namespace RackRoyal.Game.Data;

/// <summary>The advertisement kit's configuration for Android.</summary>
public sealed class AndroidAdConfigAccessor() : AdConfigAccessor("AdConfig/Android")
{
    public static AndroidAdConfigAccessor INSTANCE => App.State<AndroidAdConfigAccessor>();
}
