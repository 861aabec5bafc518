namespace Vostrel.Game.Server.Accounts;

/// <summary>One entry of the device's key/value dictionary, as the account keeps it.</summary>
public sealed class FlagResource : AccountResourceBase
{
    public string key = "";
    public string value = "";
}
