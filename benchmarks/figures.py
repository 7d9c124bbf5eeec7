#!/usr/bin/env python3
"""The game's performance figures, each printed beside its goal.

    benchmarks/figures.py simulate        the race simulator's speed on one core, and whether the race came out as before
    benchmarks/figures.py startup         process start to the first menu frame; the race button to the first race frame
    benchmarks/figures.py menu-memory     the menu's resident set and managed heap
    benchmarks/figures.py race-memory     a long race's resident set and managed heap, minute by minute
    benchmarks/figures.py frame           a race frame at each quality beside the 2,000-cube reference drawn just before it

By default the game is published first (`dotnet publish src/Freewheel.Desktop -c Release`, compiled ahead of time
for this machine) into benchmarks/out/freewheel; `--dll PATH` measures another build (say the plain
`src/Freewheel.Desktop/bin/Release/net10.0/freewheel.dll`). The windowed figures run on a virtual display of their
own (Xvfb, 1280x720) unless --display is given. Every figure comes with the machine's load: on a busy machine the
figures are worse than the game is.
"""
import argparse
import json
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, 'benchmarks', 'out', 'freewheel')
REFERENCE = os.path.join(ROOT, 'benchmarks', 'reference', 'olympia-circuit-3-laps-7-opponents-seed-1.json')
SIMULATE = ['simulate', '--track', 'Olympia', '--type', 'Circuit', '--laps', '3', '--opponents', '7', '--seed', '1', '--json']

# The clicks, at 1280x720, from the menu's main screen to a race: PLAY, RIDE THIS ONE, TRACK RACE, CHOOSE (the first
# track), and last the set-up's RACE button; then the race's pause button and the pause panel's EXIT TO MENU.
MENU_TO_RACE = [(230, 237), (1100, 650), (410, 350), (1110, 650)]
RACE_BUTTON = (944, 544)
PAUSE_BUTTON = (640, 43)
EXIT_BUTTON = (640, 456)
CLICK_GAP = 1.5

# The game's log lines: the first frame after the program started, and a track's load from the race button to its first frame.
FIRST_FRAME = r'First frame shown (\d+) ms'
LOADED = r"Loaded scene '(?!BikeMenu)(\w+)' in (\d+) ms"


def load():
    with open('/proc/loadavg') as f:
        return ' '.join(f.read().split()[:3])


def verdict(met):
    return 'met' if met else 'NOT met'


def game(args):
    if args.dll:
        return os.path.abspath(args.dll)
    print(f'Publishing the game into {os.path.relpath(OUT, ROOT)} ...', flush=True)
    subprocess.run(['dotnet', 'publish', os.path.join(ROOT, 'src', 'Freewheel.Desktop'), '-c', 'Release', '-o', OUT, '--nologo', '-v', 'quiet'],
                   check=True, stdout=subprocess.DEVNULL)
    return os.path.join(OUT, 'freewheel.dll')


def core_busy(core):
    """Seconds the core has spent busy (user, nice, system, interrupts) since boot."""
    with open('/proc/stat') as f:
        for line in f:
            if line.startswith(f'cpu{core} '):
                v = [int(x) for x in line.split()[1:]]
                return (v[0] + v[1] + v[2] + v[5] + v[6]) / os.sysconf('SC_CLK_TCK')
    return float('nan')


def simulate(args):
    dll = game(args)
    with open(REFERENCE) as f:
        reference = json.load(f)
    factors = []
    for run in range(args.runs):
        before = load()
        busy = core_busy(args.core)
        started = time.monotonic()
        child = subprocess.Popen(['taskset', '-c', str(args.core), 'dotnet', dll, *SIMULATE], stdout=subprocess.PIPE, text=True)
        output = child.stdout.read()
        _, status, usage = os.wait4(child.pid, 0)
        process = time.monotonic() - started
        if status != 0:
            sys.exit(f'the simulator failed (status {status})')
        cpu = usage.ru_utime + usage.ru_stime
        # The core's busy time that was not this run's: other programs sharing the core slow the run down.
        others = max(0.0, core_busy(args.core) - busy - cpu) / process
        race = json.loads(output)
        same = race['standings'] == reference['standings'] and race['events'] == reference['events']
        factor = race['simulatedSeconds'] / race['wallSeconds']
        factors.append(factor)
        print(f"run {run + 1}: {race['simulatedSeconds']:.1f} s simulated in {race['wallSeconds']:.2f} s = {factor:.1f}x real time "
              f"(process {process:.2f} s, processor time {cpu:.2f} s; the core was {100 * others:.0f}% busy with other work); "
              f"standings and events {'identical to' if same else 'DIFFERENT from'} the reference; load {before}")
        if not same:
            print(f'  the reference is {os.path.relpath(REFERENCE, ROOT)}; the race now: {output[:300]}...')
    median = statistics.median(factors)
    print(f'Race simulator on core {args.core}, 8 racers, 3 laps: median {median:.1f}x real time (goal: 100x or better): {verdict(median >= 100)}')


def virtual_display(size):
    """An Xvfb of its own at the given size: the process and its display name."""
    for number in range(90, 140):
        if not os.path.exists(f'/tmp/.X{number}-lock'):
            display = f':{number}'
            break
    xvfb = subprocess.Popen(['Xvfb', display, '-screen', '0', f'{size}x24', '-nolisten', 'tcp', '-noreset'],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1.0)
    return xvfb, display


class Window:
    """The game in a window on a virtual display of its own, its output kept line by line."""

    def __init__(self, args, dll, extra, data=None, size='1280x720'):
        self.display = args.display
        self.xvfb = None
        if self.display is None:
            self.xvfb, self.display = virtual_display(size)
        self.keep = data is not None
        self.data = data or tempfile.mkdtemp(prefix='freewheel-figures-')
        env = dict(os.environ, DISPLAY=self.display)
        self.out = open(os.path.join(self.data, f'stdout-{time.monotonic_ns()}.txt'), 'w+')
        self.env = env
        self.process = subprocess.Popen(['dotnet', dll, *extra, '--data-dir', self.data, '--stats'], stdout=self.out, stderr=subprocess.STDOUT, env=env)

    def lines(self):
        """What the game printed and what it logged (the log has the start-up and load times)."""
        self.out.flush()
        with open(self.out.name) as f:
            lines = f.read().splitlines()
        log = os.path.join(self.data, 'freewheel.log')
        if os.path.exists(log):
            with open(log, errors='replace') as f:
                lines += f.read().splitlines()
        return lines

    def wait_for(self, pattern, seconds):
        end = time.monotonic() + seconds
        while time.monotonic() < end:
            for line in self.lines():
                m = re.search(pattern, line)
                if m:
                    return m
            if self.process.poll() is not None:
                break
            time.sleep(0.1)
        raise RuntimeError(f'no line matching {pattern!r} within {seconds} s; the game printed:\n' + '\n'.join(self.lines()[-20:]))

    def click(self, at):
        x, y = at
        subprocess.run(['xdotool', 'mousemove', str(x), str(y), 'mousedown', '1', 'sleep', '0.15', 'mouseup', '1'], env=self.env, check=True)

    def to_race(self, settle):
        """Clicks through the menu to the race set-up, waits, and presses RACE."""
        for at in MENU_TO_RACE:
            self.click(at)
            time.sleep(CLICK_GAP)
        time.sleep(settle)
        self.click(RACE_BUTTON)

    def resident_mib(self):
        with open(f'/proc/{self.process.pid}/status') as f:
            for line in f:
                if line.startswith('VmRSS:'):
                    return int(line.split()[1]) / 1024
        return float('nan')

    def close(self):
        if self.process.poll() is None:
            self.process.terminate()
            try:
                self.process.wait(10)
            except subprocess.TimeoutExpired:
                self.process.kill()
        if self.xvfb is not None:
            self.xvfb.terminate()
            self.xvfb.wait()
        self.out.close()
        if not self.keep:
            shutil.rmtree(self.data, ignore_errors=True)


def startup(args):
    dll = game(args)
    fresh, first, races, again = [], [], [], []
    for run in range(args.runs):
        before = load()
        # The first start in a new data folder, then the start of a player who has played before.
        data = tempfile.mkdtemp(prefix='freewheel-figures-')
        window = Window(args, dll, ['--adverts', 'off', '--frames', '30'], data)
        try:
            fresh.append(float(window.wait_for(FIRST_FRAME, 60).group(1)) / 1000)
            window.process.wait(60)
        finally:
            window.close()
        # The second start begins a log of its own; the first one's must not be read for it.
        for name in os.listdir(data):
            if name.startswith('freewheel.log'):
                os.remove(os.path.join(data, name))
        # No adverts: the one before a race would cover the race's first frames.
        window = Window(args, dll, ['--adverts', 'off'], data)
        try:
            first.append(float(window.wait_for(FIRST_FRAME, 60).group(1)) / 1000)
            time.sleep(args.settle)
            window.to_race(args.settle)
            track = window.wait_for(LOADED, 60)
            races.append(float(track.group(2)) / 1000)
            time.sleep(args.settle)
            window.click(PAUSE_BUTTON)
            time.sleep(1.0)
            window.click(EXIT_BUTTON)
            time.sleep(CLICK_GAP)
            time.sleep(args.settle)
            count = len([l for l in window.lines() if re.search(LOADED, l)])
            window.to_race(args.settle)
            end = time.monotonic() + 60
            while len([l for l in window.lines() if re.search(LOADED, l)]) == count and time.monotonic() < end:
                time.sleep(0.1)
            again.append(float([re.search(LOADED, l).group(2) for l in window.lines() if re.search(LOADED, l)][-1]) / 1000)
        finally:
            window.close()
            shutil.rmtree(data, ignore_errors=True)
        print(f'run {run + 1}: first menu frame {first[-1]:.3f} s after the process started ({fresh[-1]:.3f} s the very first time); '
              f'{track.group(1)} on screen {races[-1]:.3f} s after the race button, {again[-1]:.3f} s the second time; load {before}')
    m0, m1, m2, m3 = statistics.median(fresh), statistics.median(first), statistics.median(races), statistics.median(again)
    print(f'Process start to the first menu frame: median {m1:.3f} s (goal: under 1 s): {verdict(m1 < 1)}; '
          f'the very first start in a new data folder {m0:.3f} s')
    print(f'Race button to the first race frame, first race: median {m2:.3f} s (goal: under 1 s after the first load): {verdict(m2 < 1)}')
    print(f'Race button to the first race frame, again: median {m3:.3f} s (goal: under 1 s): {verdict(m3 < 1)}')


def memory_line(line):
    m = re.search(r'managed heap ([\d.]+) MB \(committed ([\d.]+) MB\), resident ([\d.]+) MB', line)
    return None if m is None else tuple(float(g) for g in m.groups())


def menu_memory(args):
    dll = game(args)
    before = load()
    window = Window(args, dll, [])
    try:
        line = window.wait_for(r'Memory at 1:00: .*', 120).group(0)
        rss = window.resident_mib()
    finally:
        window.close()
    heap, committed, resident = memory_line(line)
    print(f'{line}  (VmRSS {rss:.1f} MiB; load {before} -> {load()})')
    print(f'Menu, one minute in: resident {resident:.1f} MB (goal: under 250 MB): {verdict(resident < 250)}; '
          f'managed heap {heap:.1f} MB, committed {committed:.1f} MB (goal: under 120 MB): {verdict(max(heap, committed) < 120)}')


def race_memory(args):
    dll = game(args)
    before = load()
    window = Window(args, dll, ['race', '--track', 'Olympia', '--type', 'Circuit', '--laps', '100', '--opponents', '5', '--autopilot'])
    samples = []
    try:
        for minute in range(1, args.minutes + 1):
            line = window.wait_for(rf'Memory at {minute}:00: .*', 90).group(0)
            samples.append(memory_line(line))
            print(f'{line}  (load {load()})', flush=True)
    finally:
        window.close()
    heaps = [s[0] for s in samples]
    committed = [s[1] for s in samples]
    resident = [s[2] for s in samples]
    growth = resident[-1] - resident[0]
    print(f'Race of {args.minutes} minutes (load at the start {before}):')
    print(f'  resident at most {max(resident):.1f} MB (goal: under 350 MB): {verdict(max(resident) < 350)}')
    print(f'  managed heap at most {max(heaps):.1f} MB, committed at most {max(committed):.1f} MB (goal: under 120 MB): {verdict(max(max(heaps), max(committed)) < 120)}')
    print(f'  from minute 1 to minute {args.minutes}: resident {growth:+.1f} MB, heap {heaps[-1] - heaps[0]:+.1f} MB (goal: flat, within 10 MB): '
          f'{verdict(abs(growth) < 10 and abs(heaps[-1] - heaps[0]) < 10)}')


CUBES = r'median frame ([\d.]+) ms'
RACE_FRAMES = r'(\d+) frames: ([\d.]+) fps median'


def cube_reference(args, cubes):
    """The median frame of the 2,000-cube reference on a display of the figure's size, in milliseconds."""
    xvfb, display = (None, args.display) if args.display else virtual_display(args.size)
    try:
        out = subprocess.run(['dotnet', cubes, '--size', args.size, '--frames', str(args.frames)], env=dict(os.environ, DISPLAY=display),
                             capture_output=True, text=True, timeout=300)
    finally:
        if xvfb is not None:
            xvfb.terminate()
            xvfb.wait()
    m = re.search(CUBES, out.stdout)
    if m is None:
        sys.exit(f'the cube reference printed no frame time: {out.stdout}{out.stderr}')
    return float(m.group(1))


def frame(args):
    """At each quality: the cube reference, a race (the computer riding, unthrottled) and the reference again, one
    after the other on displays of the same size, so all meet much the same load; the race's median frame beside
    the mean of the reference's two."""
    dll = game(args)
    reference = os.path.join(ROOT, 'benchmarks', 'Freewheel.CubeReference')
    subprocess.run(['dotnet', 'build', reference, '-c', 'Release', '--nologo', '-v', 'quiet'], check=True, stdout=subprocess.DEVNULL)
    cubes = os.path.join(reference, 'bin', 'Release', 'net10.0', 'cube-reference.dll')
    for quality in args.quality:
        before = load()
        cube_ms = cube_reference(args, cubes)
        window = Window(args, dll, ['race', '--track', args.track, '--type', 'Circuit', '--laps', '3', '--opponents', '5', '--autopilot',
                                    '--unthrottled', '--quality', quality, '--size', args.size, '--frames', str(args.frames)], size=args.size)
        try:
            window.process.wait(600)
            lines = [line for line in window.lines() if re.search(RACE_FRAMES, line)]
        finally:
            window.close()
        if not lines:
            sys.exit('the race printed no frame figures')
        fps = float(re.search(RACE_FRAMES, lines[-1]).group(2))
        race_ms = 1000 / fps
        # The reference again after the race, so a change in the machine's load shows in both.
        cube_ms = (cube_ms + cube_reference(args, cubes)) / 2
        ratio = race_ms / cube_ms
        print(f'{quality} at {args.size}: race {race_ms:.2f} ms a frame ({fps:.1f} fps), cubes {cube_ms:.2f} ms (before and after); race / cubes {ratio:.2f} '
              f'(goal: at most 1.2): {verdict(ratio <= 1.2)}; load {before} -> {load()}')
        print(f'  {lines[-1].strip()}')
        if args.size == '1920x1080' and quality == 'Medium':
            print(f'  Medium at 1920x1080: {fps:.1f} fps (goal: 40 or more): {verdict(fps >= 40)}')


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument('--dll', help='the build to measure (default: publish one)')
    sub = parser.add_subparsers(dest='figure', required=True)
    s = sub.add_parser('simulate')
    s.add_argument('--runs', type=int, default=3)
    s.add_argument('--core', type=int, default=3)
    s.set_defaults(run=simulate)
    for name, run in (('startup', startup), ('menu-memory', menu_memory), ('race-memory', race_memory), ('frame', frame)):
        p = sub.add_parser(name)
        p.add_argument('--display', help='an X display already running (default: start Xvfb)')
        if name == 'startup':
            p.add_argument('--runs', type=int, default=3)
            p.add_argument('--settle', type=float, default=3.0, help='seconds between clicks')
        if name == 'race-memory':
            p.add_argument('--minutes', type=int, default=30)
        if name == 'frame':
            p.add_argument('--size', default='1280x720', choices=['1280x720', '1920x1080'])
            p.add_argument('--quality', nargs='+', default=['Low', 'Medium', 'High'], choices=['Low', 'Medium', 'High'])
            p.add_argument('--frames', type=int, default=900)
            p.add_argument('--track', default='Olympia')
        p.set_defaults(run=run)
    args = parser.parse_args()
    if not shutil.which('taskset' if args.figure == 'simulate' else 'xdotool'):
        sys.exit('missing tool: install util-linux (taskset) or xvfb and xdotool')
    args.run(args)


if __name__ == '__main__':
    main()
