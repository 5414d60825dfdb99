namespace ToyArmory;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("toyarmory: no commands yet");
        return 1;
    }
}
