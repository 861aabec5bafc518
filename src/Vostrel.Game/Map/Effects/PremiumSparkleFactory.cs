namespace Vostrel.Game.Maps.Effects;

/// <summary>Covers the element that it is attached to with sparkles.</summary>
public sealed class PremiumSparkleFactory(float scale = 1) : Component
{
    protected override void OnStart() => TemplateStore.store.premiumSparkle.Instantiate(Node).scale = scale;
}
