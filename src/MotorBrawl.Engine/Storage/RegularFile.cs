using System.Runtime.InteropServices;

namespace MotorBrawl.Engine;

/// <summary>
/// Reads files the game keeps, only when they are plain files on disk and never more than a bound: a
/// link to a device would read without end, and a named pipe would wait for a writer forever.
/// </summary>
public static class RegularFile
{
    public enum Kind { Missing, Regular, Directory, Device, Pipe, Socket, Other }

    /// <summary>
    /// The file's bytes. False with a null error when nothing is there; false with the reason when it is
    /// not a regular file (links are followed), holds more than <paramref name="maxBytes"/>, or cannot be read.
    /// </summary>
    public static bool TryRead(string path, long maxBytes, out byte[] bytes, out string? error)
    {
        bytes = [];
        error = null;
        var kind = KindOf(path, out long size, out var statError);
        if (statError != null)
        {
            error = statError;
            return false;
        }
        if (kind == Kind.Missing) return false;
        if (kind != Kind.Regular)
        {
            error = $"it is a {kind.ToString().ToLowerInvariant()}, not a regular file";
            return false;
        }
        if (size > maxBytes)
        {
            error = TooLarge(size, maxBytes);
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // One byte more than expected is asked for: a file that grew since it was looked at is caught, never read on.
            var buffer = new byte[(int)Math.Min(size, maxBytes) + 1];
            int total = 0, read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total == buffer.Length)
            {
                error = total > maxBytes ? TooLarge(total, maxBytes) : "it grew while it was read";
                return false;
            }
            bytes = buffer.AsSpan(0, total).ToArray();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    static string TooLarge(long size, long maxBytes) => $"{size} bytes or more, more than the {maxBytes} such a file may have";

    /// <summary>What is at <paramref name="path"/>, links followed, with its size when it is a regular file.</summary>
    public static Kind KindOf(string path, out long size, out string? error)
    {
        size = 0;
        error = null;
        if (OperatingSystem.IsLinux() && Status.TryGet(path, out int mode, out size, out int errno))
        {
            if (errno is Status.NoEntry or Status.NotADirectory) return Kind.Missing;
            if (errno != 0)
            {
                error = $"it cannot be looked at (error {errno})";
                return Kind.Other;
            }
            return (mode & Status.TypeMask) switch
            {
                Status.RegularType => Kind.Regular,
                Status.DirectoryType => Kind.Directory,
                Status.CharacterDeviceType or Status.BlockDeviceType => Kind.Device,
                Status.PipeType => Kind.Pipe,
                Status.SocketType => Kind.Socket,
                _ => Kind.Other,
            };
        }
        if (System.IO.Directory.Exists(path)) return Kind.Directory;
        if (!File.Exists(path)) return Kind.Missing;
        size = new FileInfo(path).Length;
        return Kind.Regular;
    }

    /// <summary>The system's file status call, whose answer is laid out alike on every Linux architecture.</summary>
    static class Status
    {
        public const int TypeMask = 0xF000;
        public const int RegularType = 0x8000;
        public const int DirectoryType = 0x4000;
        public const int CharacterDeviceType = 0x2000;
        public const int BlockDeviceType = 0x6000;
        public const int PipeType = 0x1000;
        public const int SocketType = 0xC000;
        public const int NoEntry = 2;
        public const int NotADirectory = 20;
        const int NotImplemented = 38;

        const int CurrentDirectory = -100;
        const uint WantTypeAndSize = 0x1 | 0x200;
        const int BufferSize = 256;
        const int ModeOffset = 28;
        const int SizeOffset = 40;

        static bool unavailable;

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        static extern int StatX(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

        /// <summary>False when the call is not there to make; else the mode and size, or the error number.</summary>
        public static bool TryGet(string path, out int mode, out long size, out int errno)
        {
            mode = 0;
            size = 0;
            errno = 0;
            if (unavailable) return false;
            var buffer = new byte[BufferSize];
            try
            {
                if (StatX(CurrentDirectory, path, 0, WantTypeAndSize, buffer) != 0)
                {
                    errno = Marshal.GetLastPInvokeError();
                    if (errno != NotImplemented) return true;
                    unavailable = true;
                    return false;
                }
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                unavailable = true;
                return false;
            }
            mode = BitConverter.ToUInt16(buffer, ModeOffset);
            size = BitConverter.ToInt64(buffer, SizeOffset);
            return true;
        }
    }
}
