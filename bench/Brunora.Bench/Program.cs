namespace Brunora.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Brunora.Bench engine|host");
        return 2;
    }
}
