namespace Saporia.Game.Progression.Map;

/// <summary>The colours of one island look: its sand and lawns, its palms, and the walls, roofs and sign of its restaurants.</summary>
public sealed record IslandLook(string Name, string[] Ground, string[] Palm, string[] Walls, string[] Roofs)
{
    public static readonly IslandLook[] All =
    [
        new("Meadow", ["#F3DDA4", "#8FD46E", "#79C35C"], ["#A8733F", "#3FAE55", "#6FCB68"],
            ["#FFF1D6", "#FFF6E8", "#FFEFE0"], ["#F26B5B", "#4FB5C9", "#F5B942", "#8A6FE0", "#2FB39A"]),
        new("Blossom", ["#F7E3B8", "#A6DB7C", "#F4A9C8"], ["#A8733F", "#4FB35A", "#F49AC1"],
            ["#FFEDEF", "#FFF6F0", "#F6F0FF"], ["#E8587A", "#5AA9E6", "#F59E2E", "#3E8EDE", "#B9A4F2"]),
        new("Autumn", ["#F0D29A", "#C9D86A", "#F2A33A"], ["#8E5A2E", "#D9822B", "#F7C35A"],
            ["#FFF6D8", "#EEF8FF", "#FFF1D6"], ["#6A8CE8", "#F26B5B", "#2FB39A", "#E8587A", "#F59E2E"]),
    ];
}
