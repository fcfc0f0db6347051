using Saporia.Engine.Core;

namespace Saporia.Game.Services.Previews;

/// <summary>Something a shop button can show as a live 3D picture (a skin, a building).</summary>
public interface I_UI3DRendItem
{
    /// <summary>The template to render.</summary>
    GameObject GetGOToRend();
}
