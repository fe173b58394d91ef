using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Plays a sprite sheet on an image: left to right, rows downward, one frame per 1 / <see cref="speed"/> seconds.</summary>
public class AnimatedImage : Actor
{
    public Vector2 sheetSize = new(1f, 1f);
    public Vector2 currentFrame;
    public float speed = 1f;
    public float timeCounter;

    private Image? image;

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        if (image is not null)
            image.TextureScale = new Vector2(1f / sheetSize.X, 1f / sheetSize.Y);
    }

    protected override void OnUpdate()
    {
        if (currentFrame.X >= sheetSize.X)
        {
            currentFrame.X = 0f;
            currentFrame.Y -= 1f;
        }
        if (currentFrame.Y <= -sheetSize.Y)
            currentFrame = Vector2.Zero;
        if (image is not null)
            image.TextureOffset = new Vector2(currentFrame.X / sheetSize.X, currentFrame.Y / sheetSize.Y);
        timeCounter += Time.Delta * speed;
        if (timeCounter >= 1f)
        {
            // The remainder is dropped: a long frame does not skip frames of the sheet.
            timeCounter = 0f;
            currentFrame.X += 1f;
        }
    }
}
