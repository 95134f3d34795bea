namespace Pelunor.Framework.Screens;

/// <summary>Hears when its node is handed out by a pool, and when it is taken back.</summary>
public interface IUIPoolBehaviour
{
    void OnUISpawned();

    void OnUIDespawn();
}
