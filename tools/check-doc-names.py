#!/usr/bin/env python3
"""Checks that every link leads somewhere and that every name the documents put in backticks exists: a type, member or word in the source, a file or
folder, an option the program takes, a text the code writes. A document that names something gone fails.

  tools/check-doc-names.py            (from anywhere; exits 1 and lists each stale name)
"""
import os
import re
import subprocess
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SOURCE_ENDINGS = (".cs", ".csproj", ".props", ".json", ".vert", ".frag", ".py", ".sh", ".txt", ".sln", ".targets")
PATH_ENDINGS = SOURCE_ENDINGS + (".md", ".png", ".log", ".bak", ".tmp", ".ttf", ".trx", ".dll")
# Places a document's relative path may start from, besides the repository and the document's own folder.
PATH_BASES = ["src/Freewheel.Game", "src/Freewheel.Platform", "src/Freewheel.Desktop", "tests/Freewheel.Game.Tests",
              "tests/Freewheel.Platform.Tests", "tests/Freewheel.Desktop.Tests", "benchmarks/Freewheel.Benchmarks"]
# Words of the language and of the shell, which name nothing of ours.
PLAIN = set("""abstract as bool break byte case catch char class const continue default delegate do double else enum
event explicit extern false finally fixed float for foreach get goto if implicit in int interface internal is lock long
namespace new null object operator out override params private protected public readonly ref return sbyte sealed set
short sizeof static string struct switch this throw true try typeof uint ulong unchecked unsafe ushort using var virtual
void volatile while yield record init value nameof await async dotnet run test build bash python3 git clone cd rm mkdir
taskset xvfb xvfb-run project c Release Debug net10 net10.0 bin obj tools D N S T t PATH DIR NAME LEVEL PLACE WxH x
e g i k h dt m s ms mph px uptime""".split())
COMMANDS = ("dotnet ", "git ", "bash ", "python3 ", "xvfb-run ", "taskset ", "DOTNET_", "apt-get ", "tools/")


def tracked():
    out = subprocess.run(["git", "ls-files", "--cached", "--others", "--exclude-standard"], cwd=ROOT, capture_output=True, text=True, check=True).stdout
    return [f for f in out.split("\n") if f]


def corpus(files):
    words, literals, options = set(), set(), set()
    for f in files:
        if not f.endswith(SOURCE_ENDINGS) and os.path.basename(f) != "run":
            continue
        try:
            text = open(os.path.join(ROOT, f), encoding="utf-8").read()
        except (UnicodeDecodeError, FileNotFoundError):
            continue
        words.update(re.findall(r"[A-Za-z_][A-Za-z0-9_]*", text))
        literals.update(re.findall(r'"((?:[^"\\\n]|\\.)*)"', text))
        options.update(re.findall(r"--[a-z][a-z0-9-]*", text))
    return words, literals, options


def is_path(span):
    return (re.fullmatch(r"[\w.\-/*<>{}$~]+", span) is not None and not span.startswith("--")
            and ("/" in span or span.endswith(PATH_ENDINGS) or re.match(r"\.[a-z]", span) is not None))


def path_exists(span, doc_dir, literals, paths):
    clean = span.rstrip("/")
    if clean.startswith(("$", "~")):
        # A folder of the user's: the code names its variable or its tail.
        head = clean.split("/")[0].lstrip("$~")
        tail = clean.split("/", 1)[1] if "/" in clean else ""
        return (not head or any(head in literal for literal in literals)) and any(tail in literal for literal in literals)
    if any(c in clean for c in "*<>{}"):
        clean = re.split(r"[*<>{}]", clean)[0].rstrip("/")
        if not clean:
            return True
    for base in ["", "src", doc_dir] + PATH_BASES:
        for candidate in (clean, clean + ".cs"):
            if os.path.exists(os.path.join(ROOT, base, candidate)):
                return True
    # A folder or file named by its last parts, wherever it sits.
    if any(p == clean or p.endswith("/" + clean) or p.endswith("/" + clean + ".cs") for p in paths):
        return True
    # A resource path or a file the program writes: the code names it.
    return any(clean in literal for literal in literals)


def check_span(span, doc_dir, words, literals, options, paths):
    """The parts of one backticked span that name nothing."""
    if span.startswith(COMMANDS):
        # The program's own options, after the "--" that ends dotnet's.
        if "Freewheel.Desktop" not in span and "freewheel.dll" not in span:
            return []
        own = span.split(" -- ", 1)[1] if " -- " in span else span.split("freewheel.dll", 1)[-1]
        return [o for o in re.findall(r"--[a-z][a-z0-9-]*", own) if o not in options]
    if is_path(span):
        return [] if path_exists(span, doc_dir, literals, paths) else [span]
    missing = []
    for quoted in re.findall(r'"([^"]*)"', span):
        if quoted and quoted not in literals and quoted not in words:
            missing.append(f'"{quoted}"')
    rest = re.sub(r'"[^"]*"', " ", span)
    for option in re.findall(r"--[a-z][a-z0-9-]*", rest):
        if option not in options:
            missing.append(option)
    rest = re.sub(r"--[a-z][a-z0-9-]*", " ", rest)
    for word in re.findall(r"[A-Za-z_][A-Za-z0-9_]*", rest):
        if word not in words and word not in PLAIN and not re.fullmatch(r"[0-9a-fA-F]+", word):
            missing.append(word)
    return missing


def main():
    files = tracked()
    words, literals, options = corpus(files)
    # Every folder and file of the tree, and the parts of file names (a partial class's "Setup" part).
    paths = set(files) | {os.path.dirname(f) for f in files}
    for f in files:
        words.update(re.findall(r"[A-Za-z_][A-Za-z0-9_]*", os.path.basename(f)))
    problems = 0
    for doc in sorted(f for f in files if f.endswith(".md")):
        doc_dir = os.path.dirname(doc)
        fenced = False
        for number, line in enumerate(open(os.path.join(ROOT, doc), encoding="utf-8"), 1):
            if line.lstrip().startswith("```"):
                fenced = not fenced
                continue
            if fenced:
                continue
            for target in re.findall(r"\]\(([^)#\s]+)\)", line):
                if "://" not in target and not os.path.exists(os.path.join(ROOT, doc_dir, target)):
                    print(f"{doc}:{number}: the link to {target} leads nowhere")
                    problems += 1
            for span in re.findall(r"`([^`]+)`", line):
                for name in check_span(span.strip(), doc_dir, words, literals, options, paths):
                    print(f"{doc}:{number}: `{span}` names {name}, which the code does not have")
                    problems += 1
    if problems:
        print(f"{problems} names in the documents are not in the code")
        return 1
    print("every name in the documents is in the code")
    return 0


sys.exit(main())
