namespace Vostrel.LocalServer.Storage;

/// <summary>The client token of a server that was given none.</summary>
internal static class ClientTokenFile
{
    private const int TokenLength = 100;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "client-token");

    /// <exception cref="IOException">Something other than a file is in its place.</exception>
    public static string ReadOrCreate(string dataFolder)
    {
        var path = PathIn(dataFolder);
        FileOwner.RequireFileOrNothing(path);
        if (File.Exists(path))
        {
            // One kept by an older server may still be open to all.
            PrivateFile.Close(path);
        }

        var token = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        if (token.Length == 0)
        {
            token = Tokens.Create(TokenLength);
            PrivateFile.Write(path, token);
        }

        return token;
    }
}
