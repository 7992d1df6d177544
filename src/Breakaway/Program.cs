/*
 * Prints a notice to standard error and exits with 1.
 */
namespace Breakaway;

public static class Program
{
    public static int Main()
    {
        Console.Error.WriteLine("Breakaway: the window is not wired up yet.");
        return 1;
    }
}
