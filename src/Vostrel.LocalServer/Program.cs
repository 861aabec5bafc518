namespace Vostrel.LocalServer;

internal static class Program
{
    // TODO: options and start-up.
    private static int Main() => 0;
}
