/*
 * Holds the waiting times as constants; BaseSession.Call takes MESSAGE_TIMEOUT_TIME as its
 * deadline for a reply.
 */
namespace RackRoyal.Game.Native;

/// <summary>The protocol's times, in seconds.</summary>
public static class NetConfig
{
    public const float HTTP_REQUEST_TIMEOUT = 15;
    public const float MESSAGE_TIMEOUT_TIME = 10;
    public const float PVP_BATTLE_HEART_TIME = 3;
    public const float PVP_BATTLE_FORWARD_KEEPALIVE_TIME = 1;
}
