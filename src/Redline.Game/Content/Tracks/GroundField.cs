using Redline.Engine;

namespace Redline.Game.Content.Tracks;

/// <summary>
/// The land as a grid of heights, split into triangles the same way its mesh is, so a height read
/// here is exactly where the drawn and collided ground is.
/// </summary>
public sealed class GroundField
{
    readonly float[] _heights;

    public GroundField(float originX, float originZ, float cell, int columns, int rows)
    {
        this.originX = originX;
        this.originZ = originZ;
        this.cell = cell;
        this.columns = columns;
        this.rows = rows;
        _heights = new float[(columns + 1) * (rows + 1)];
    }

    public float originX { get; }
    public float originZ { get; }
    public float cell { get; }

    /// <summary>Cells across (x) and along (z); there is one more corner than cells each way.</summary>
    public int columns { get; }
    public int rows { get; }

    public float maxX => originX + columns * cell;
    public float maxZ => originZ + rows * cell;

    public float this[int column, int row]
    {
        get => _heights[row * (columns + 1) + column];
        set => _heights[row * (columns + 1) + column] = value;
    }

    public Vector3 Corner(int column, int row) => new(originX + column * cell, this[column, row], originZ + row * cell);

    /// <summary>Height of the ground under (x, z); outside the grid, the nearest edge's.</summary>
    public float HeightAt(float x, float z)
    {
        var (column, row, fx, fz) = Locate(x, z);
        var h00 = this[column, row];
        var h10 = this[column + 1, row];
        var h01 = this[column, row + 1];
        var h11 = this[column + 1, row + 1];
        // Each cell is cut along its (0,0)-(1,1) diagonal.
        return fx <= fz ? h00 + (h11 - h01) * fx + (h01 - h00) * fz : h00 + (h10 - h00) * fx + (h11 - h10) * fz;
    }

    /// <summary>Brings the ground under (x, z) down to <paramref name="maxHeight"/> at most, however the cell is cut.</summary>
    public void Lower(float x, float z, float maxHeight)
    {
        var (column, row, _, _) = Locate(x, z);
        for (var dz = 0; dz <= 1; dz++)
        for (var dx = 0; dx <= 1; dx++)
            this[column + dx, row + dz] = Mathf.Min(this[column + dx, row + dz], maxHeight);
    }

    (int column, int row, float fx, float fz) Locate(float x, float z)
    {
        var gx = Mathf.Clamp((x - originX) / cell, 0f, columns - 1e-4f);
        var gz = Mathf.Clamp((z - originZ) / cell, 0f, rows - 1e-4f);
        var column = (int)gx;
        var row = (int)gz;
        return (column, row, gx - column, gz - row);
    }
}
