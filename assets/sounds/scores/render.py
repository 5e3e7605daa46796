#!/usr/bin/env python3
"""Renders the scores and recipes in this folder to the .ogg files one folder up, and prints their levels.

Usage: render.py [name]...    Needs Debian's abcmidi, fluidsynth, fluid-soundfont-gm, sox and vorbis-tools.
"""
import array
import math
import random
import subprocess
import sys
import tempfile
from pathlib import Path

from effects import RATE, RECIPES

HERE = Path(__file__).parent
SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
CEILING = -2  # dB; leaves the encoder room to overshoot

# The level of a sound's loudest 0.2 s in dB, as heard in the game. It plays the creation sounds at a tenth, so they are made loud.
LEVELS = {"song": -21, "create": -10, "stampede": -17, "battle": -21, "tap": -26, "pane": -26, "popup": -24, "clicker": -28}
OTHER_LEVEL = -20


def run(*command, data=None):
    return subprocess.run([str(word) for word in command], input=data, check=True, capture_output=True).stdout


def raw(channels):
    return ["-t", "f32", "-r", RATE, "-c", channels, "-"]


def perform(score, channels, folder):
    midi, wave = folder / "score.mid", folder / "score.wav"
    complaints = [line for line in run("abc2midi", score, "-o", midi).decode().splitlines() if "rror" in line or "arning" in line]
    if complaints:
        sys.exit(f"{score.name}: {complaints[0]}")
    run("fluidsynth", "-ni", "-g", 0.5, "-r", RATE, "-O", "float", "-C", 0, "-o", "synth.reverb.room-size=0.7", "-F", wave, SOUND_FONT, midi)
    tidy = ["norm", -6, "reverse", "silence", 1, 0.01, "0.05%", "fade", "h", 0.3, "reverse", "fade", "h", 0.003]
    return array.array("f", run("sox", wave, *raw(channels), *tidy))


def decibels(value):
    return 20 * math.log10(max(value, 1e-9))


def measure(samples, channels):
    """The peak and the level of the loudest 0.2 s, in dB."""
    window = RATE * channels // 5
    loudest = max(sum(s * s for s in samples[i:i + window]) for i in range(0, len(samples), window // 2))
    return decibels(max(map(abs, samples))), decibels(math.sqrt(loudest / window))


def render(name, folder):
    random.seed(name)
    channels = 2 if name.startswith("song") else 1
    samples = RECIPES[name]() if name in RECIPES else perform(HERE / f"{name}.abc", channels, folder)
    peak, level = measure(samples, channels)
    gain = 10 ** (min(LEVELS.get(name.rstrip("0123456789"), OTHER_LEVEL) - level, CEILING - peak) / 20)
    run("sox", *raw(channels), "-b", 24, folder / "level.wav", data=array.array("f", (s * gain for s in samples)).tobytes())
    ogg = HERE.parent / f"{name}.ogg"
    run("oggenc", "-q", 2, "--serial", 1, "-o", ogg, folder / "level.wav")

    heard = array.array("f", run("sox", ogg, *raw(channels)))
    peak, level = measure(heard, channels)
    print(f"{name:13} {len(heard) / channels / RATE:6.1f} s  peak {peak:5.1f} dB  level {level:5.1f} dB  "
          f"first and last sample {heard[0]:+.3f} {heard[-1]:+.3f}")


with tempfile.TemporaryDirectory() as scratch:
    for wanted in sys.argv[1:] or sorted([*RECIPES, *(score.stem for score in HERE.glob("*.abc"))]):
        render(wanted, Path(scratch))
