namespace Redline.Engine.Host;

public interface IWindow
{
    int width { get; }
    int height { get; }
    bool shouldClose { get; }
    bool fullScreen { get; set; }
    bool isFocused { get; }
}
