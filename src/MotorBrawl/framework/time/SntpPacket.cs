using System.Buffers.Binary;

namespace MotorBrawl.NTP;

/// <summary>The 48-byte SNTP packet: the client request and the server's transmit time.</summary>
public static class SntpPacket
{
    public const int Size = 48;

    /// <summary>Leap indicator 0, version 3, mode 3 (client).</summary>
    const byte ClientRequestHeader = 0x1B;
    const int ServerMode = 4;
    const int MinStratum = 1;
    const int MaxStratum = 15;
    const int TransmitOffset = 40;

    // NTP seconds count from 1900 and wrap every 2^32 s; a clear top bit means the era that starts in 2036.
    static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly DateTime Era1 = new(2036, 2, 7, 6, 28, 16, DateTimeKind.Utc);

    public static byte[] BuildRequest()
    {
        var packet = new byte[Size];
        packet[0] = ClientRequestHeader;
        return packet;
    }

    /// <summary>
    /// The server's transmit time (UTC) of a sound reply: at least 48 bytes, mode 4 (server),
    /// stratum 1 to 15 and a transmit time that is not zero. False for anything else.
    /// </summary>
    public static bool TryReadTransmitTime(ReadOnlySpan<byte> reply, out DateTime utc)
    {
        utc = default;
        if (reply.Length < Size) return false;
        if ((reply[0] & 0x07) != ServerMode) return false;
        if (reply[1] is < MinStratum or > MaxStratum) return false;
        uint seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitOffset..]);
        uint fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitOffset + 4)..]);
        if (seconds == 0 && fraction == 0) return false;
        ulong milliseconds = seconds * 1000UL + fraction * 1000UL / 0x1_0000_0000UL;
        var era = (seconds & 0x8000_0000u) != 0 ? Era0 : Era1;
        utc = era.AddMilliseconds(milliseconds);
        return true;
    }
}
