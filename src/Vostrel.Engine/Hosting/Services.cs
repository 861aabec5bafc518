/*
 * Forwards each lookup to the current GameHost's registry, where an unregistered type makes Get
 * throw and Find return null.
 */
namespace Vostrel.Engine.Hosting;

/// <summary>The running game's <see cref="ServiceRegistry"/>.</summary>
public static class Services
{
    public static T Get<T>() where T : class => GameHost.Current.Services.Get<T>();

    public static T? Find<T>() where T : class => GameHost.Current.Services.Find<T>();
}
