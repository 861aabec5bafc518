namespace Vostrel.Pilot;

internal static class Program
{
    // TODO: options and start-up.
    private static int Main() => 0;
}
