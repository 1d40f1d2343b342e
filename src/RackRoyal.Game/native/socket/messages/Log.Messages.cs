/*
 * Writes a line through Info for packets sent and received, leaving out keep-alives while
 * disableKAliveMsg is set. NET_REV_ERROR does not ask IsMuted, so an error on a keep-alive still
 * shows.
 */
namespace RackRoyal.Game.Native;

// The lines that trace a socket's traffic.
public static partial class Log
{
    const byte KeepAliveModule = 12;
    const sbyte KeepAliveCommand = 1;

    public static void NET_SEND(BaseMessage message)
    {
        if (!IsMuted(message.module, message.cmd))
            Info("--->>> {0} {1} s{2} msg={3}", message.module, message.cmd, message.seq, message.message);
    }

    public static void NET_REV(NetRecvMessage message)
    {
        if (!IsMuted(message.module, message.cmd))
            Info("  <<<--- {0} {1} s{2} msgid={3}", message.module, message.cmd, message.seq, message.id);
    }

    public static void NET_REV_ERROR(NetRecvMessage message) =>
        Info("  <<<---ERROR--- {0} {1} s{2} msgid={3}", message.module, message.cmd, message.seq, message.messageData);

    /// <summary>
    /// Module and command must both match: 12 with 1 is muted, 12 with 2 is logged.
    /// </summary>
    static bool IsMuted(byte module, sbyte cmd) => disableKAliveMsg && module == KeepAliveModule && cmd == KeepAliveCommand;
}
