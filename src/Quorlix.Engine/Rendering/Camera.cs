namespace Quorlix.Engine;

/// <summary>
/// A perspective view of the scene. Screen coordinates are window pixels with the origin at the top-left.
/// The view and projection matrices are left-handed and follow System.Numerics' row-vector convention.
/// </summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 500f;
    public Color backgroundColor = new(0.55f, 0.75f, 0.95f);
    /// <summary>The camera with the highest depth among enabled ones draws the scene.</summary>
    public float depth;
    public bool enabled = true;

    public static Camera? main
    {
        get
        {
            Camera? best = null;
            foreach (var c in World.Current.Rendering.Cameras)
                if (c.enabled && c.gameObject.activeInHierarchy && (best == null || c.depth >= best.depth)) best = c;
            return best;
        }
    }

    public float Aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 9f / 16f;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            Vector3 eye = transform.position;
            return Matrix4x4.CreateLookAtLeftHanded(eye, eye + transform.forward, transform.up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Mathf.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    /// <summary>World point to screen pixels (x right, y down); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(Aspect));
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float nx = clip.X / w, ny = clip.Y / w;
        return new Vector3((nx * 0.5f + 0.5f) * Screen.width, (0.5f - ny * 0.5f) * Screen.height, clip.W);
    }

    /// <summary>The ray from the camera through a screen pixel (x right, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / Math.Max(1, Screen.width) * 2f - 1f;
        float ny = 1f - screen.Y / Math.Max(1, Screen.height) * 2f;
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        return new Ray(transform.position, transform.TransformDirection(local));
    }

    internal override void OnAttached() => gameObject.world.Rendering.Cameras.Add(this);
    internal override void OnDetached() => gameObject.world.Rendering.Cameras.Remove(this);
}
