namespace Redline.Engine.Rendering;

/// <summary>One surface of a terrain (grass, dirt, gravel, sand): its picture, tiled every <see cref="tileSize"/> metres.</summary>
public sealed class TerrainLayer
{
    public string name = "Layer";
    public Texture2D? diffuseTexture;
    public Vector2 tileSize = new(10f, 10f);
    public Vector2 tileOffset;
}
