namespace MotorBrawl.Engine;

/// <summary>
/// The bytes a library allocates on the calling thread inside its own calls, kept apart from the
/// game's so the benches can tell the two apart: mark with <see cref="Mark"/> before the call and
/// <see cref="CountSince"/> after it.
/// </summary>
internal sealed class LibraryBytes
{
    public long Total { get; private set; }

    public static long Mark() => GC.GetAllocatedBytesForCurrentThread();

    public void CountSince(long mark) => Total += GC.GetAllocatedBytesForCurrentThread() - mark;
}
