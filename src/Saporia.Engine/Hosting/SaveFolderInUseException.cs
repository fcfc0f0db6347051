namespace Saporia.Engine.Hosting;

/// <summary>Another running game holds the save folder; this run would overwrite its progress.</summary>
public sealed class SaveFolderInUseException(string folder)
    : IOException($"Another Saporia is already playing the save in {folder}; close it first or choose another folder with --save-dir")
{
    public string Folder { get; } = folder;
}
