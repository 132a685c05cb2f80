using Raylib_cs;
using Redline.Engine.Rendering;
using EngineMaterial = Redline.Engine.Rendering.Material;

namespace Redline.Engine.Raylib;

/// <summary>
/// Sends a material's values to the inputs of a program. Where each input's value lives (a slot of
/// the material, or of the global properties) is worked out once per material and program (a
/// material is drawn by several: one per light count) and kept on the material until a property is
/// added, so a draw reads slots by index and sends only the values that differ from what the
/// program holds.
/// </summary>
sealed unsafe class MaterialBinder(RaylibResources resources)
{
    // A slot of the global sheet is stored as −(slot + 2); −1 is "nowhere".
    const int Nowhere = -1;

    sealed class Binding(GpuProgram program)
    {
        public readonly GpuProgram program = program;
        public int layoutVersion = -1, globalLayoutVersion = -1;
        public readonly int[] slots = new int[program.inputs.Length];
        public readonly bool[] scaleOffset = new bool[program.inputs.Length];
    }

    /// <summary>The global shader properties of the runtime being drawn.</summary>
    public ShaderPropertySheet globals { get; set; } = new();

    public void Bind(GpuProgram program, EngineMaterial material)
    {
        var binding = BindingFor(program, material);
        var sheet = material.properties;
        if (binding.layoutVersion != sheet.layoutVersion || binding.globalLayoutVersion != globals.layoutVersion)
            Resolve(binding, sheet);

        if (program.lit >= 0)
        {
            var lit = material.shader.lit ? 1f : 0f;
            if (!program.AlreadySentLit(lit)) Rlgl.SetUniform(program.lit, &lit, (int)ShaderUniformDataType.Float, 1);
        }
        var inputs = program.inputs;
        for (var i = 0; i < inputs.Length; i++)
        {
            var slot = binding.slots[i];
            var fromGlobals = slot <= -2;
            var source = fromGlobals ? globals : sheet;
            var index = fromGlobals ? -slot - 2 : slot;
            if (index < 0)
            {
                Neutral(program, i, inputs[i]);
                continue;
            }
            ref readonly var property = ref source[index];
            switch (inputs[i].kind)
            {
                case InputKind.Texture:
                    BindTexture(inputs[i].unit, property.texture);
                    break;
                case InputKind.Matrix:
                    Rlgl.SetUniformMatrix(inputs[i].location, property.matrix.ToRaylib());
                    break;
                default:
                    var value = binding.scaleOffset[i]
                        ? new Vector4(property.textureScale.x, property.textureScale.y, property.textureOffset.x, property.textureOffset.y)
                        : property.value;
                    Send(program, i, inputs[i], value);
                    break;
            }
        }
    }

    /// <summary>Binds a texture (white when there is none) to a unit; units are bound on every draw, as an upload mid-pass rebinds behind our back.</summary>
    public void BindTexture(int unit, Rendering.Texture? texture)
    {
        var id = texture != null ? resources.Texture(texture).Id : Rlgl.GetTextureIdDefault();
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        if (unit != 0) Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The material's binding to this program, made the first time the two meet.</summary>
    static Binding BindingFor(GpuProgram program, EngineMaterial material)
    {
        var bindings = material.backendState as List<Binding> ?? (List<Binding>)(material.backendState = new List<Binding>(2));
        for (var i = 0; i < bindings.Count; i++)
            if (bindings[i].program == program) return bindings[i];
        var binding = new Binding(program);
        bindings.Add(binding);
        return binding;
    }

    void Resolve(Binding binding, ShaderPropertySheet sheet)
    {
        var inputs = binding.program.inputs;
        binding.layoutVersion = sheet.layoutVersion;
        binding.globalLayoutVersion = globals.layoutVersion;
        for (var i = 0; i < inputs.Length; i++)
        {
            var name = inputs[i].name;
            // "_X_ST" is the scale and offset of texture "_X", when no property has that name itself.
            var scaleOffset = inputs[i].kind == InputKind.ScaleOffset && sheet.SlotOf(name) < 0 && globals.SlotOf(name) < 0;
            if (scaleOffset) name = inputs[i].textureName;
            binding.scaleOffset[i] = scaleOffset;
            var slot = sheet.SlotOf(name);
            var global = globals.SlotOf(name);
            binding.slots[i] = slot >= 0 ? slot : global >= 0 ? -global - 2 : Nowhere;
        }
    }

    /// <summary>An input nothing feeds gets white for a texture, no scale change for a scale-offset, and zero otherwise.</summary>
    void Neutral(GpuProgram program, int index, in ProgramInput input)
    {
        switch (input.kind)
        {
            case InputKind.Texture:
                BindTexture(input.unit, null);
                break;
            case InputKind.ScaleOffset:
                Send(program, index, input, new Vector4(1f, 1f, 0f, 0f));
                break;
            case InputKind.Matrix:
                Rlgl.SetUniformMatrix(input.location, System.Numerics.Matrix4x4.Identity);
                break;
            default:
                Send(program, index, input, default);
                break;
        }
    }

    static void Send(GpuProgram program, int index, in ProgramInput input, Vector4 value)
    {
        if (program.AlreadySent(index, value)) return;
        var v = new System.Numerics.Vector4(value.x, value.y, value.z, value.w);
        switch (input.kind)
        {
            case InputKind.Float:
                Rlgl.SetUniform(input.location, &v.X, (int)ShaderUniformDataType.Float, 1);
                break;
            case InputKind.Int:
                var i = (int)value.x;
                Rlgl.SetUniform(input.location, &i, (int)ShaderUniformDataType.Int, 1);
                break;
            case InputKind.Vec2:
                Rlgl.SetUniform(input.location, &v, (int)ShaderUniformDataType.Vec2, 1);
                break;
            case InputKind.Vec3:
                Rlgl.SetUniform(input.location, &v, (int)ShaderUniformDataType.Vec3, 1);
                break;
            default:
                Rlgl.SetUniform(input.location, &v, (int)ShaderUniformDataType.Vec4, 1);
                break;
        }
    }
}
