namespace Vostrel.Game.Frame.Reporting;

/// <summary>Starts the social network's service, which is one of the two places that <see cref="Analytics"/> reports to.</summary>
public sealed class FacebookManager : BaseManager
{
    public override void Init(Action onInit)
    {
        var social = Services.Get<ISocialNetwork>();
        if (social.IsInitialized)
        {
            Activate();
            return;
        }

        var host = GameHost.Current;
        social.Initialize(() => host.Post(Activate));

        void Activate()
        {
            social.ActivateApp();
            onInit();
        }
    }
}
