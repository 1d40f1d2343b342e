namespace RackRoyal.Game.Data;

/// <summary>The advertisement kit's configuration for iOS.</summary>
public sealed class IOSAdConfigAccessor() : AdConfigAccessor("AdConfig/iOS")
{
    public static IOSAdConfigAccessor INSTANCE => App.State<IOSAdConfigAccessor>();
}
