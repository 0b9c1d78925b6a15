namespace Hearthwick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Hearthwick: the window is on its way.");
        return 0;
    }
}
