namespace Tilewright.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tilewright: the window comes with the desktop work.");
        return 0;
    }
}
