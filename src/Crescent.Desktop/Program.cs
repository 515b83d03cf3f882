namespace Crescent.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Crescent");
        return 0;
    }
}
