namespace Vostrel.Game.Maps.Tiles;

// TODO: everything; it only reports that it is ready.
/// <summary>Fetches map tiles and makes meshes of them.</summary>
public sealed class OSMManager : BaseManager
{
    public override void Init(Action onInit) => onInit();
}
