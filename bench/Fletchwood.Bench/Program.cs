namespace Fletchwood.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Fletchwood.Bench <scenario>");
        return args.Length == 0 ? 2 : 0;
    }
}
