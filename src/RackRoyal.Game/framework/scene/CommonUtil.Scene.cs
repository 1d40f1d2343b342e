namespace CueSolo.Utils;

// The helpers for scene objects and images.
public static partial class CommonUtil
{
    public static void SetPosX(INode target, float x) => target.Node.WorldPosition = target.Node.WorldPosition with { X = x };

    public static void SetPosY(INode target, float y) => target.Node.WorldPosition = target.Node.WorldPosition with { Y = y };

    /// <summary>Sets the object's depth in the world, whatever its parent's is.</summary>
    public static void SetPosZ(INode target, float z) => target.Node.Depth = z - (target.Node.Parent?.WorldDepth ?? 0);

    public static void IterateChildren(INode? parent, Action<SceneObject>? action) => SceneObjectUtil.IterateAllChild(parent, action, true);

    /// <summary>Shows a sprite at its natural size, shrunk if need be to fit the image's present box.</summary>
    public static void ImageSizeFit(Image imageItem, Sprite? sprite)
    {
        if (sprite is null)
            return;

        var node = imageItem.Node;
        var room = node.Rect.Size / sprite.Size;
        imageItem.Sprite = sprite;
        node.Size = (sprite.Size * Math.Min(1, Math.Min(room.X, room.Y))) - (node.Rect.Size - node.Size);
    }

    public static void ImageSizeFit(Image imageItem, SKImage t2d) => ImageSizeFit(imageItem, Sprite.FromImage(imageItem.Node.Name, t2d));

    public static SKImage CaptureCamera(Camera camera, Rect rect) => Renderer.Capture(camera, rect);
}
