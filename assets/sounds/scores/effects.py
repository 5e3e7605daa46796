"""Recipes for the sounds that are not music. Each returns mono samples; render.py sets their level."""
import math
import random

RATE = 44100


def silence(seconds):
    return [0.0] * int(seconds * RATE)


def ring(hertz, decay, glide=1.0):
    """A struck tone that dies away in about `decay` seconds while its pitch slides to `glide` times the first."""
    count, phase, samples = int(decay * RATE), 0.0, []
    for i in range(count):
        t = i / count
        phase += 2 * math.pi * hertz * glide ** t / RATE
        samples.append(math.sin(phase) * math.exp(-6 * t) * (1 - t) * min(1, i / 60))
    return samples


def noise(seconds, hertz, envelope):
    """Noise around a frequency, shaped by envelope(0..1)."""
    count, low, band, samples = int(seconds * RATE), 0.0, 0.0, []
    f = 2 * math.sin(math.pi * hertz / RATE)
    for i in range(count):
        low += f * band
        band += f * (random.uniform(-1, 1) - low - band)
        samples.append(band * envelope(i / count) / math.sqrt(f))
    return samples


def burst(seconds, hertz):
    return noise(seconds, hertz, lambda t: min(1, 40 * t) * (1 - t) ** 4)


def mix(seconds, *parts):
    """Lays (start, gain, samples) parts over each other. What runs past the end wraps round, so that a loop has no seam."""
    out = silence(seconds)
    for start, gain, samples in parts:
        at = int(start * RATE)
        for i, sample in enumerate(samples):
            out[(at + i) % len(out)] += gain * sample
    return out


def knock(hertz):
    return mix(0.13, (0, 1, ring(hertz, 0.12, 0.9)), (0, 0.4, ring(hertz * 2.6, 0.05)), (0, 0.25, burst(0.02, hertz * 4)))


def thud(hertz):
    return mix(0.2, (0, 1, ring(hertz, 0.18, 0.6)), (0, 0.35, burst(0.08, hertz * 5)))


def clang(hertz):
    partials = [(0, 1 / (1 + n / 2), ring(hertz * ratio, 0.5 / (1 + n / 3))) for n, ratio in enumerate([1, 1.47, 2.09, 2.56, 3.38])]
    return mix(0.52, (0, 0.8, burst(0.03, 4000)), *partials)


def swish(seconds, hertz):
    return noise(seconds, hertz, lambda t: math.sin(math.pi * t) ** 2)


def scatter(seconds, count, gains, sounds):
    return [(random.uniform(0, seconds), random.uniform(*gains), random.choice(sounds)) for _ in range(count)]


def rumble(seconds, hertz, gain):
    """Overlapping swells, which join up when looped."""
    return [(start, gain, swish(4, hertz * random.uniform(0.8, 1.25))) for start in range(0, seconds, 2)]


def stampede():
    steps = [thud(random.uniform(80, 150)) for _ in range(10)]
    march = [(beat / 2 + random.gauss(0.06, 0.02), random.uniform(0.3, 0.6), random.choice(steps)) for beat in range(40) for _ in range(5)]
    mail = [burst(0.07, random.uniform(3500, 6000)) for _ in range(5)]
    return mix(20, *march, *scatter(20, 260, (0.1, 0.35), steps), *scatter(20, 160, (0.02, 0.06), mail), *rumble(20, 140, 0.12))


def battle():
    blades = [clang(random.uniform(900, 2000)) for _ in range(14)]
    shields = [knock(random.uniform(170, 380)) for _ in range(8)] + [thud(random.uniform(90, 150)) for _ in range(4)]
    arrows = [swish(random.uniform(0.12, 0.25), random.uniform(1200, 2800)) for _ in range(6)]
    return mix(24, *scatter(24, 110, (0.05, 0.26), blades), *scatter(24, 190, (0.15, 0.55), shields),
               *scatter(24, 50, (0.04, 0.12), arrows), *rumble(24, 420, 0.09))


def pluck(hertz):
    return mix(0.24, (0, 1, ring(hertz, 0.22)), (0, 0.35, ring(hertz * 4, 0.06)), (0, 0.15, burst(0.015, 2500)))


RECIPES = {
    "tap": lambda: knock(620),
    "pane": lambda: mix(0.22, (0, 0.25, swish(0.12, 1700)), (0.05, 1, ring(300, 0.14, 1.7))),
    "clicker": lambda: mix(0.16, (0, 1, burst(0.015, 2600)), (0, 0.8, ring(1900, 0.03)), (0.09, 0.7, burst(0.015, 2100)), (0.09, 0.6, ring(1500, 0.03))),
    "create0": lambda: pluck(440),
    "create1": lambda: pluck(494),
    "create2": lambda: pluck(587),
    "create3": lambda: pluck(659),
    "stampede": stampede,
    "battle": battle,
    "shot": lambda: mix(0.5, (0, 1, burst(0.12, 2400)), (0, 1, burst(0.48, 500)), (0, 1.4, ring(130, 0.3, 0.4))),
    "reload": lambda: mix(0.5, (0, 1, knock(1100)), (0.08, 0.15, swish(0.18, 3000)), (0.3, 1, knock(800))),
    "empty": lambda: knock(1700),
    "hit": lambda: clang(760),
}
