namespace ROdoz.Engine.Assets;

/// <summary>Turns the files that end in a suffix into assets of one type.</summary>
sealed record AssetReader(string Suffix, Type Type, Func<AssetFile, object> Read)
{
    /// <summary>A file belongs to the first suffix that fits it, so longer suffixes come first.</summary>
    public static readonly AssetReader[] All =
    [
        Of(".effect.json", file => EffectReader.Read(file.Name, file.ReadText().Text)),
        Of(".atlas.json", file => Atlas.Read(file.Name, file.ReadText().Text, page => file.Source.Read<Texture>(file.Folder + page))),
        Of(".glb", file => file.Read(glb => ModelReader.Read(file.Name, glb))),
        Of(".png", file => Texture.FromFile(file.Name, file)),
        Of(".wav", file => new SoundClip(file.Name, file)),
        Of(".json", file => file.ReadText()),
        Of(".txt", file => file.ReadText()),
    ];

    static AssetReader Of<T>(string suffix, Func<AssetFile, T> read) where T : class => new(suffix, typeof(T), read);
}
