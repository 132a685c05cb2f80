// Colour as is: no light and no fog, for pictures drawn from far above (the minimap).
void main()
{
    finalColor = texture(_MainTex, uv) * _Color * tint;
}
