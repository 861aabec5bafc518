namespace Vostrel.LocalServer.Storage;

/// <summary>The client token of a server that was given none.</summary>
internal static class ClientTokenFile
{
    private const int TokenLength = 100;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "client-token");

    public static string ReadOrCreate(string dataFolder)
    {
        var path = PathIn(dataFolder);
        var token = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        if (token.Length == 0)
        {
            token = Tokens.Create(TokenLength);
            PrivateFile.Write(path, token);
        }

        return token;
    }
}
