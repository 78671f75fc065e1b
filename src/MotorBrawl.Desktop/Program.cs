namespace MotorBrawl.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("MotorBrawl: the platform layer is in place; the game itself is not built yet.");
        return 0;
    }
}
