namespace Longshot.Game;

/// <summary>The header, the coin store and the energy panel of the menu, wired to each other.</summary>
internal static class MenuServicesPanels
{
    public static header_controller Header(World world, Transform canvas, GameSession session) =>
        HeaderBarBuilder.Build(world, canvas, session.SaveData, session.Providers.Notifications);

    public static SceneObject Store(World world, Transform canvas) => StorePanelBuilder.Build(world, canvas).Object;

    public static (SceneObject panel, SceneObject adButton) Energy(World world, Transform canvas, header_controller header)
    {
        var energy = EnergyPanelBuilder.Build(world, canvas, header);
        return (energy.Panel, energy.AdButton);
    }
}
