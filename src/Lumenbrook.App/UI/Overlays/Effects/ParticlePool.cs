using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>A fixed set of authored images that fly, swell and fade. Playing an effect allocates nothing.</summary>
internal sealed class ParticlePool
{
    public const int Capacity = 16;

    private const float FadeInShare = 0.1f;
    private const float OpaqueShare = 0.66f;

    private readonly Particle[] particles;
    private readonly float smallest;
    private readonly float swell;

    /// <param name="smallest">The share of its authored size that a particle starts and ends with.</param>
    /// <param name="swell">How much that share has grown by the middle of its flight.</param>
    public ParticlePool(Image?[] images, float smallest, float swell)
    {
        (this.smallest, this.swell) = (smallest, swell);
        particles = [.. images.Take(Capacity).OfType<Image>().Select(image => new Particle(image, image.Color, image.Node.Scale))];
        foreach (var image in images)
        {
            image?.RaycastTarget = false;
            image?.Enabled = false;
        }
    }

    public int Count => particles.Length;

    public int ActiveCount
    {
        get
        {
            var active = 0;
            foreach (var particle in particles)
            {
                active += particle.Flight != null ? 1 : 0;
            }

            return active;
        }
    }

    public void Launch(int index, Flight flight) => particles[index].Flight = flight;

    /// <summary>Moves every particle in the root's space; one that passes over the popup is hidden meanwhile.</summary>
    public void Animate(double now, Rect? popup)
    {
        foreach (var particle in particles)
        {
            if (particle.Flight is { } flight)
            {
                Animate(particle, flight, (float)(now - flight.Started) / flight.Duration, popup);
            }
        }
    }

    public void Clear() => Array.ForEach(particles, particle => particle.Rest());

    private void Animate(Particle particle, Flight flight, float progress, Rect? popup)
    {
        if (progress >= 1)
        {
            particle.Rest();
            return;
        }

        var point = flight.PointAt(Easing.SmoothStep(progress));
        var opacity = Easing.Linear(progress / FadeInShare) * Easing.FadeAfter(OpaqueShare, progress);
        var image = particle.Image;
        image.Enabled = progress >= 0 && popup?.Contains(point) != true;
        image.Color = particle.Color.WithAlpha(particle.Color.A * opacity);
        image.Node.Scale = particle.Scale * (smallest + (swell * MathF.Sin(MathF.PI * progress)));
        image.Node.CenterOn(point);
    }

    /// <summary>An image with its authored colour and scale, and its flight while it has one.</summary>
    private sealed record Particle(Image Image, Color Color, Vector2 Scale)
    {
        public Flight? Flight { get; set; }

        public void Rest() => (Flight, Image.Enabled, Image.Color, Image.Node.Scale) = (null, false, Color, Scale);
    }
}
